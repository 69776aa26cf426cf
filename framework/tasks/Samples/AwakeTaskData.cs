/*
 * Carries the object that one sample task destroys and the number that another logs, passed to
 * each by the executor.
 */
using System;
using Engine;

namespace CVFramework.Tasks.Examples;

/// <summary>Sample data of the older task generation.</summary>
[Serializable]
public class AwakeTaskData : ICVTaskData
{
    public AwakeTaskData(GameObject go, int testInt)
    {
        GameObject = go;
        TestInt = testInt;
    }

    public GameObject GameObject { get; set; }
    public int TestInt { get; set; }
}
