/*
 * Anything but Completed from a task's start makes the executor poll; only Running prolongs the
 * polling.
 */
namespace CVFramework.TasksV2;

public enum ETaskStatus
{
    NotStarted = 0,
    Running = 1,
    Completed = 2,
}
