/*
 * Names a checker's outcome; ProgressionManager announces any result except None.
 */
namespace ProgressionSystem;

public enum EProgressionResult
{
    None = 0,
    Success = 1,
    Failure = 2,
}
