namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>An adapter of one outside service that the facade starts synchronously.</summary>
    public interface IGantryThirdPartySdk
    {
        /// <summary>The id under which the consent service lists this service.</summary>
        string DpsTemplateId();

        void Initialize(System.Func<string>? getUserId, System.Func<string, bool>? getConsent, System.Func<bool>? getCcpa,
            System.Func<bool>? getCoppa, System.Func<bool>? getAtt, Engine.Transform facade);
    }
}
