using System;

namespace Engine.Services;

/// <summary>A service the consent service asks the player about, by its template id.</summary>
[Serializable]
public sealed class ConsentTemplate
{
    public string TemplateId = "";
    public string Name = "";

    public ConsentTemplate() { }

    public ConsentTemplate(string templateId, string name)
    {
        TemplateId = templateId;
        Name = name;
    }
}
