using System.Collections;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>An adapter whose start is a timed routine the facade waits for.</summary>
    public interface IGantryThirdPartySdkAsyncInitialization
    {
        IEnumerator InitializeAsync(System.Func<string>? getUserId, System.Func<string, bool>? getConsent, System.Func<bool>? getCcpa,
            System.Func<bool>? getCoppa, System.Func<bool>? getAtt, Engine.Transform facade);
    }
}
