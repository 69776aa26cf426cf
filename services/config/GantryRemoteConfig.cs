/*
 * Defines a keyed base class and four sealed variants that differ in the type of Value: bool, int,
 * long and nullable string. Each constructor hands the key to the base and puts the default
 * straight into Value, so a later assignment overwrites the default and no copy of it remains.
 */
using System;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>A remote-config entry: a key with a default value. Nothing fetches remote values, so the stored value is what is read.</summary>
    [Serializable]
    public abstract class AGantryRemoteConfig
    {
        protected AGantryRemoteConfig(string key) => Key = key;

        /// <summary>
        /// Can be reassigned after construction; doing so leaves the stored Value alone.
        /// </summary>
        public string Key { get; set; }
    }

    [Serializable]
    public sealed class GantryRemoteConfigBool : AGantryRemoteConfig
    {
        public GantryRemoteConfigBool(string key, bool value) : base(key) => Value = value;

        public bool Value { get; set; }
    }

    [Serializable]
    public sealed class GantryRemoteConfigInteger : AGantryRemoteConfig
    {
        public GantryRemoteConfigInteger(string key, int value) : base(key) => Value = value;

        public int Value { get; set; }
    }

    [Serializable]
    public sealed class GantryRemoteConfigLong : AGantryRemoteConfig
    {
        public GantryRemoteConfigLong(string key, long value) : base(key) => Value = value;

        public long Value { get; set; }
    }

    [Serializable]
    public sealed class GantryRemoteConfigString : AGantryRemoteConfig
    {
        public GantryRemoteConfigString(string key, string? value) : base(key) => Value = value;

        public string? Value { get; set; }
    }
}
