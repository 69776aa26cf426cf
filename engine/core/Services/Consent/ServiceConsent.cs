namespace Engine.Services;

/// <summary>The player's answer for one listed service.</summary>
public readonly record struct ServiceConsent(string TemplateId, bool Status);
