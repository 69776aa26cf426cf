using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The designer's custom blends between named virtual cameras. A name of <see cref="AnyCamera"/> in a row
/// stands for every camera.
/// </summary>
public sealed class CameraBlendTable : ConfigAsset
{
    /// <summary>The wildcard camera name.</summary>
    public const string AnyCamera = "**ANY CAMERA**";

    /// <summary>The rows in the designer's order; the lookup takes the first match of each step.</summary>
    public List<CameraBlendRow> Rows = new();

    /// <summary>Appends a row and returns the table, for building tables in code.</summary>
    public CameraBlendTable Add(string from, string to, float time)
    {
        Rows.Add(new CameraBlendRow(from, to, time));
        return this;
    }

    /// <summary>
    /// The row for a switch between two named cameras, tried in four steps, each the first match in row order:
    /// from → to, from → any, any → to, any → any. A row whose from-name is empty never counts.
    /// False when no step finds a row.
    /// </summary>
    public bool TryFindBlend(string? fromName, string? toName, out CameraBlendRow row)
    {
        string from = fromName ?? "";
        string to = toName ?? "";
        return TryFind(from, to, out row)
            || TryFind(from, AnyCamera, out row)
            || TryFind(AnyCamera, to, out row)
            || TryFind(AnyCamera, AnyCamera, out row);
    }

    bool TryFind(string from, string to, out CameraBlendRow row)
    {
        foreach (var r in Rows)
        {
            if (r.From != from || r.To != to) continue;
            row = r;
            return !string.IsNullOrEmpty(r.From);
        }
        row = default;
        return false;
    }
}
