namespace CVPoolingSystem;

/// <summary>The scene's registry of <see cref="GameObjectPool"/>s.</summary>
public class GOPoolController : PoolControllerBase<GameObjectPool, GOPoolObject, GOPoolingInfo> { }
