/// <summary>A detector of areas.</summary>
public abstract class BaseAreaDetector : BaseDetector<BaseArea> { }
