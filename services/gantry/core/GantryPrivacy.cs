using System;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>Reads the privacy getters the facade passes on; a getter nobody registered answers "no consent".</summary>
    public static class GantryPrivacy
    {
        public static bool Consent(Func<string, bool>? getConsent, string templateId) => getConsent != null && getConsent(templateId);

        public static bool Flag(Func<bool>? getter) => getter != null && getter();

        public static string UserId(Func<string>? getUserId) => getUserId == null ? "" : getUserId() ?? "";
    }
}
