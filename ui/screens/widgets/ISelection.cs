namespace CVUI;

/// <summary>An owner of a <see cref="CVUI.Selection"/>.</summary>
public interface ISelection
{
    Selection Selection { get; }
}
