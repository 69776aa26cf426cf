using System.Linq;
using Engine;

namespace Services.Tests.Support;

/// <summary>Clicks on-screen buttons the way a player does: the scripted mouse pressed and released over a label.</summary>
static class Clicks
{
    public static Vector2 CentreOf(GameObject root, string label)
    {
        var text = root.GetComponentsInChildren<Text>().First(t => t.text == label);
        var corners = new Vector3[4];
        ((RectTransform)text.transform).GetWorldCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }

    public static void Click(TestHost host, GameObject root, string label)
    {
        var input = host.Host.Input;
        input.MoveMouse(CentreOf(root, label));
        input.MouseDown();
        host.Step();
        input.MouseUp();
        host.Step();
    }
}
