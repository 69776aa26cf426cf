using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Engine.Json;
using Engine.Services;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// The app's SDK configuration file: the values of <see cref="GantryConfigObject"/> under "sdk" (keys are the
    /// asset's property names) and, under "consentTemplates", the services the consent pop-up lists with the
    /// adapter each belongs to. Keys and tokens live only here, never in code.
    /// </summary>
    public sealed class GantryConfigFile
    {
        /// <summary>Where the app keeps the file, as a resource path.</summary>
        public const string ResourcePath = "Config/GantryConfig";

        public const string SdkKey = "sdk";
        public const string ConsentTemplatesKey = "consentTemplates";

        static readonly Dictionary<string, PropertyInfo> Properties = FindProperties();

        readonly List<(string Adapter, ConsentTemplate Template)> templates = new();

        GantryConfigFile(GantryConfigObject config) => Config = config;

        /// <summary>The configuration asset built from the file.</summary>
        public GantryConfigObject Config { get; }

        /// <summary>The consent service's listed services in file order, each with the adapter type name it belongs to.</summary>
        public IReadOnlyList<(string Adapter, ConsentTemplate Template)> ConsentTemplates => templates;

        /// <summary>The consent-template id of an adapter (its type name); empty when the file lists none.</summary>
        public string TemplateIdFor(string adapter)
        {
            foreach (var (a, t) in templates)
                if (a == adapter) return t.TemplateId;
            return "";
        }

        /// <summary>Reads the file from the app's resources; a missing or damaged file gives an empty configuration and an error in the log.</summary>
        public static GantryConfigFile Load(string resourcePath = ResourcePath)
        {
            string? text = Resources.LoadText(resourcePath);
            if (text == null)
            {
                Debug.LogError($"{nameof(GantryConfigFile)}: \"{resourcePath}\" was not found; the outside services start without configuration.");
                return new GantryConfigFile(ConfigAsset.CreateInstance<GantryConfigObject>());
            }
            return Parse(text, resourcePath);
        }

        /// <summary>Reads the configuration from its text; keys it does not know are warned about and skipped.</summary>
        public static GantryConfigFile Parse(string text, string source = "configuration")
        {
            var file = new GantryConfigFile(ConfigAsset.CreateInstance<GantryConfigObject>());
            var root = JSONNode.Parse(text)?.AsObject;
            if (root == null)
            {
                Debug.LogError($"{nameof(GantryConfigFile)}: {source} is not a JSON object; the outside services start without configuration.");
                return file;
            }
            var sdk = root.GetObject(SdkKey);
            if (sdk != null) file.ReadSdk(sdk, source);
            var list = root.GetArray(ConsentTemplatesKey);
            if (list != null) file.ReadTemplates(list, source);
            return file;
        }

        void ReadSdk(JSONObject sdk, string source)
        {
            foreach (var pair in sdk)
            {
                if (!Properties.TryGetValue(pair.Key, out var property))
                {
                    Debug.LogWarning($"{nameof(GantryConfigFile)}: {source} has an unknown entry \"{pair.Key}\"; skipped.");
                    continue;
                }
                // Only the entry's name goes to the log: its value may be a key or a token.
                if (property.PropertyType == typeof(bool))
                {
                    if (pair.Value.Kind != JSONNodeKind.Bool) Debug.LogWarning($"{nameof(GantryConfigFile)}: {source} entry \"{pair.Key}\" is not true or false; skipped.");
                    else property.SetValue(Config, pair.Value.AsBool);
                }
                else if (pair.Value.Kind != JSONNodeKind.String) Debug.LogWarning($"{nameof(GantryConfigFile)}: {source} entry \"{pair.Key}\" is not a text; skipped.");
                else property.SetValue(Config, pair.Value.Value);
            }
        }

        void ReadTemplates(JSONArray list, string source)
        {
            foreach (var node in list)
            {
                var entry = node.AsObject;
                string adapter = entry == null ? "" : entry.GetString("adapter");
                string id = entry == null ? "" : entry.GetString("templateId");
                if (id.Length == 0)
                {
                    Debug.LogWarning($"{nameof(GantryConfigFile)}: {source} has a consent template without \"templateId\"; skipped.");
                    continue;
                }
                templates.Add((adapter, new ConsentTemplate(id, entry!.GetString("name"))));
            }
        }

        static Dictionary<string, PropertyInfo> FindProperties()
        {
            var map = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
            foreach (var p in typeof(GantryConfigObject).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (p.CanWrite && (p.PropertyType == typeof(string) || p.PropertyType == typeof(bool))) map[p.Name] = p;
            return map;
        }
    }
}
