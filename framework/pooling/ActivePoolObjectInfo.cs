namespace CVPoolingSystem;

/// <summary>The pool's idle clock: seconds since it last handed out or created an object, advanced while its idle routine runs.</summary>
public class ActivePoolObjectInfo
{
    public float CurIdleDuration { get; set; }
}
