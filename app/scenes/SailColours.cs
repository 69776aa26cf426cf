using Engine;

namespace App.Scenes;

/// <summary>Gives the ship's sail the next colour of its list and names it on a label.</summary>
public sealed class SailColours : Behaviour
{
    public MeshRenderer? sail;
    public Text? label;
    public string[] names = { "White", "Sunset", "Lagoon", "Lime" };
    public Color[] colours =
    {
        new(0.98f, 0.96f, 0.9f), new(0.96f, 0.55f, 0.32f), new(0.35f, 0.75f, 0.85f), new(0.7f, 0.88f, 0.35f),
    };

    int current;

    /// <summary>The colour now shown (an index into the lists).</summary>
    public int Current => current;

    protected override void Start() => Show();

    /// <summary>Moves to the next colour, back to the first after the last.</summary>
    public void Next()
    {
        current = (current + 1) % colours.Length;
        Show();
    }

    void Show()
    {
        if (sail != null) sail.material!.color = colours[current];
        if (label != null) label.text = "Sail: " + names[current];
    }
}
