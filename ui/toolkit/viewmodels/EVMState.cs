namespace MVVM;

/// <summary>A toolkit view model's state: shown (Active) or hidden (Deactive).</summary>
public enum EVMState
{
    Active = 0,
    Deactive = 1,
}
