namespace CVPoolingSystem;

/// <summary>Marker of pool settings.</summary>
public interface IPoolingInfo { }
