namespace CVFramework.Tasks;

/// <summary>Marker of the data an older-generation task works on.</summary>
public interface ICVTaskData { }
