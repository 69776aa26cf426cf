using System.Linq;
using System.Reflection;
using Xunit;

namespace Modules.Tests.Layers;

/// <summary>The modules and the gameplay run headless and below the app: they never reach up into it or into the window.</summary>
public class LayerTests
{
    [Theory]
    [InlineData("Modules")]
    [InlineData("Game")]
    [InlineData("Game.Shell")]
    public void A_layer_references_neither_the_app_nor_the_desktop_backend(string assembly)
    {
        var references = Assembly.Load(new AssemblyName(assembly)).GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain("SeaIdle", references);
        Assert.DoesNotContain("Engine.Desktop", references);
        Assert.DoesNotContain("Raylib-cs", references);
    }
}
