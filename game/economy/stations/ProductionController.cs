using System;
using System.Collections;
using Engine;

/// <summary>
/// Decides when a station produces: every production delay it tests the requirements in order and, when all
/// are met, executes them and produces one item once all of them have reported back. Runs while enabled.
/// </summary>
public abstract class ProductionController<TProducer, TResource> : Behaviour
    where TProducer : BaseProducer<TResource>
    where TResource : BaseResource
{
    [SerializeField] protected TProducer _producer;
    [SerializeField] protected TResource _resource;
    [SerializeField] protected BaseRequirement[] _productionRequirements = Array.Empty<BaseRequirement>();
    [SerializeField] protected float _productionDelay;

    /// <summary>The result of the last test.</summary>
    public bool IsAllRequirementMet;

    Routine? _produceRoutine;
    bool _isRegistered;

    public TProducer Producer { get => _producer; set => _producer = value; }
    public TResource Resource { get => _resource; set => _resource = value; }
    public BaseRequirement[] ProductionRequirements { get => _productionRequirements; set => _productionRequirements = value; }

    /// <summary>Seconds between production attempts.</summary>
    public float ProductionDelay { get => _productionDelay; set => _productionDelay = value; }

    /// <summary>The delay becomes the inverse of a rate (items per second).</summary>
    public void UpdateProductionDelay(float value) => _productionDelay = 1f / value;

    protected override void OnEnable()
    {
        // The first attempt is made ahead of the first production.
        _attempt ??= new Attempt(this);
        _produceRoutine = StartRoutine(ProduceRoutine(_resource));
    }

    protected override void OnDisable()
    {
        StopRoutine(_produceRoutine);
        _produceRoutine = null;
        Unregister();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        Unregister();
    }

    /// <summary>The per-frame production: adds the frame time and tries when more than the delay has passed.</summary>
    protected IEnumerator ProduceRoutine(TResource resource)
    {
        Register(resource);
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.deltaTime;
            if (elapsed > _productionDelay)
            {
                IsAllRequirementMet = IsAllRequirementsMet();
                if (IsAllRequirementMet) ConsumeAllRequirements(NextAttempt(resource).Report);
                elapsed = 0f;
            }
            yield return null;
        }
    }

    // The last attempt, reused once every requirement has reported back to it; one still waiting keeps its own.
    Attempt? _attempt;

    Attempt NextAttempt(TResource resource)
    {
        if (_attempt == null || !_attempt.IsComplete) _attempt = new Attempt(this);
        _attempt.Begin(resource);
        return _attempt;
    }

    /// <summary>One production attempt: counts the requirements' reports and produces once all have come.</summary>
    sealed class Attempt
    {
        readonly ProductionController<TProducer, TResource> _controller;
        TResource _resource = null!;
        int _reports;
        bool _begun;

        public Attempt(ProductionController<TProducer, TResource> controller)
        {
            _controller = controller;
            Report = OnReport;
        }

        public readonly Action Report;

        /// <summary>No requirement still owes a report: never begun, or every one has reported.</summary>
        public bool IsComplete => !_begun || _reports >= _controller._productionRequirements.Length;

        public void Begin(TResource resource)
        {
            _resource = resource;
            _reports = 0;
            _begun = true;
        }

        void OnReport()
        {
            _reports++;
            if (_reports >= _controller._productionRequirements.Length) _controller._producer.Produce(_resource);
        }
    }

    /// <summary>Every requirement in order answers met (none as caller); stops at the first that does not.</summary>
    public bool IsAllRequirementsMet()
    {
        foreach (var requirement in _productionRequirements)
            if (!requirement.IsRequirementMet(null!)) return false;
        return true;
    }

    /// <summary>Calls back once for an empty list, then executes every requirement in order with the callback.</summary>
    public void ConsumeAllRequirements(Action onConsumedCallback)
    {
        if (_productionRequirements.Length == 0) onConsumedCallback();
        foreach (var requirement in _productionRequirements) requirement.ExecuteRequirement(onConsumedCallback);
    }

    void Register(TResource resource)
    {
        if (_isRegistered || _producer == null || !_producer.IsAiInteractible()) return;
        var registry = ProducerProvider.Instance;
        if (registry == null) return;
        registry.AddProducer(_producer, resource.GetType());
        _isRegistered = true;
    }

    void Unregister()
    {
        if (!_isRegistered) return;
        _isRegistered = false;
        var registry = ProducerProvider.Instance;
        if (registry != null && _producer != null && _resource != null) registry.RemoveProducer(_producer, _resource.GetType());
    }
}

public class PaperProductionController : ProductionController<PaperProducer, Paper> { }

public class FolderProductionController : ProductionController<FolderProducer, Folder> { }

/// <summary>An automat's production, whose rate follows its upgrade.</summary>
public class MoneyProductionController : ProductionController<MoneyProducer, Money>, IProductionDelayUpdatable { }
