using System;
using Engine;

public enum ERequirementExecutionStatus
{
    None = 0,
    Executing = 1,
    Unmet = 2,
    Inprogress = 3,
}

/// <summary>
/// Tests every requirement under its carrier, executes them all when all are met and raises
/// <see cref="OnAllRequirementsExecuted"/> after the last has reported back. A requirement that throws ends
/// the execution: the executor is idle again and the error reaches the caller.
/// </summary>
[Serializable]
public class RequirementExecutor
{
    BaseRequirement[]? _requirements;
    bool _isInprogress;
    [SerializeField] Transform _requirementsTransform;

    public Action? OnAllRequirementsExecuted;

    /// <summary>The carrier of the requirement components; read when the list is first used.</summary>
    public Transform RequirementsTransform { get => _requirementsTransform; set => _requirementsTransform = value; }

    public bool IsInprogress => _isInprogress;

    /// <summary>The requirements of the carrier and its active descendants, depth-first, read once; empty without a carrier.</summary>
    public BaseRequirement[] Requirements => _requirements ??= _requirementsTransform == null
        ? Array.Empty<BaseRequirement>()
        : _requirementsTransform.GetComponentsInChildren<BaseRequirement>(false);

    public ERequirementExecutionStatus ExecuteAllRequirements(object caller)
    {
        if (_isInprogress) return ERequirementExecutionStatus.Inprogress;
        if (!IsAllRequirementsMet(caller)) return ERequirementExecutionStatus.Unmet;

        _isInprogress = true;
        int reports = 0;
        int count = Requirements.Length;
        void Report()
        {
            reports++;
            if (reports < count) return;
            _isInprogress = false;
            OnAllRequirementsExecuted?.Invoke();
        }
        try
        {
            ConsumeAllRequirements(Report);
        }
        catch
        {
            _isInprogress = false;
            throw;
        }
        return ERequirementExecutionStatus.Executing;
    }

    /// <summary>Asks each requirement in order with the caller; stops at the first that is not met.</summary>
    public bool IsAllRequirementsMet(object caller)
    {
        foreach (var requirement in Requirements)
            if (!requirement.IsRequirementMet(caller)) return false;
        return true;
    }

    /// <summary>Calls back once for an empty list, then executes every requirement in order.</summary>
    public void ConsumeAllRequirements(Action onConsumedCallback)
    {
        if (Requirements.Length == 0) onConsumedCallback();
        foreach (var requirement in Requirements) requirement.ExecuteRequirement(onConsumedCallback);
    }

    /// <summary>The first requirement whose exact type is T.</summary>
    public bool TryGetRequirement<T>(out T requirement) where T : BaseRequirement
    {
        foreach (var candidate in Requirements)
            if (candidate.GetType() == typeof(T))
            {
                requirement = (T)candidate;
                return true;
            }
        requirement = null!;
        return false;
    }
}
