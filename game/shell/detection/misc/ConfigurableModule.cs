using System;
using System.Collections.Generic;

namespace CVFramework.ConfigurableModuleSystem
{
    /// <summary>A configuration that knows the key it is filed under.</summary>
    public interface IConfiguration<TConfigType>
    {
        TConfigType GetConfigType();
    }

    /// <summary>Something that carries a configurable module.</summary>
    public interface IConfigurableModule<TConfiguration, TConfigType>
        where TConfiguration : IConfiguration<TConfigType>
        where TConfigType : notnull
    {
        ConfigurableModule<TConfiguration, TConfigType> ConfigurableModule { get; }
    }

    /// <summary>
    /// A set of configurations keyed by their type and one current configuration. A duplicate key or a missing
    /// key is a programming error and raises the map's error.
    /// </summary>
    public class ConfigurableModule<TConfiguration, TConfigType>
        where TConfiguration : IConfiguration<TConfigType>
        where TConfigType : notnull
    {
        readonly Dictionary<TConfigType, TConfiguration> _configLookUp = new();

        /// <summary>Files every configuration under its key, then makes the default key's configuration current.</summary>
        public ConfigurableModule(TConfigType defaultConfigType, TConfiguration[] configurations)
        {
            foreach (var configuration in configurations) _configLookUp.Add(configuration.GetConfigType(), configuration);
            SetConfiguration(defaultConfigType);
        }

        public TConfiguration CurConfiguration { get; private set; }

        /// <summary>Raised after every <see cref="SetConfiguration"/>, also when the key did not change.</summary>
        public Action? OnConfigurationChanged;

        public void SetConfiguration(TConfigType configType)
        {
            CurConfiguration = _configLookUp[configType];
            OnConfigurationChanged?.Invoke();
        }

        public TConfiguration GetConfiguration(TConfigType configType) => _configLookUp[configType];
    }
}
