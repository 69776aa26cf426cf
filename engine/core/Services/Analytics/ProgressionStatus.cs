namespace Engine.Services;

/// <summary>The step of a progression event.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
