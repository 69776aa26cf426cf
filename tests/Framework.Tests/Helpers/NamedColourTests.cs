/*
 * Checks the named colour lookup in both directions: name to colour through GetColor and
 * ChangeColor, and colour to nearest name through FindColor. A few values are written out by hand,
 * while the full list comes from named-colours.tsv, which TableRows reads afresh on each call. The
 * file's row order matters, because FindColor settles ties in favour of the colour listed first.
 */
using System.IO;
using System.Linq;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Framework.Tests.Helpers;

public class NamedColourTests
{
    /// <summary>
    /// Colours are compared exactly, so this must produce the same floats as the helper does for
    /// the same bytes.
    /// </summary>
    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    [Theory]
    [InlineData("cloudy blue", 172, 194, 217)]
    [InlineData("dark pastel green", 86, 174, 87)]
    [InlineData("electric lime", 168, 255, 4)]
    [InlineData("keelward grey", 107, 124, 133)]
    [InlineData("white", 255, 255, 255)]
    [InlineData("cyan", 0, 255, 255)]
    [InlineData("grey", 146, 149, 145)]
    [InlineData("yellow", 255, 255, 20)]
    [InlineData("magenta", 194, 0, 120)]
    [InlineData("orange", 249, 115, 6)]
    [InlineData("teal", 2, 147, 134)]
    [InlineData("red", 229, 0, 0)]
    [InlineData("brown", 101, 55, 0)]
    [InlineData("pink", 255, 129, 192)]
    [InlineData("blue", 3, 67, 223)]
    [InlineData("green", 21, 176, 26)]
    [InlineData("purple", 126, 30, 156)]
    [InlineData("robin's egg blue", 152, 239, 249)]
    [InlineData("green/yellow", 181, 206, 8)]
    public void Listed_names_give_their_published_values(string name, int r, int g, int b)
    {
        Assert.Equal(Rgb(r, g, b), Utilities.GetColor(name));
    }

    [Fact]
    public void Lookup_trims_and_lower_cases_the_name()
    {
        Assert.Equal(Utilities.GetColor("dark pastel green"), Utilities.GetColor("  Dark PASTEL Green\t"));
    }

    /// <summary>
    /// Black is both the fallback and the result for "black", so a caller cannot tell from the
    /// colour alone whether a name was found.
    /// </summary>
    [Theory]
    [InlineData("not a colour")]
    [InlineData("")]
    [InlineData("black")]
    public void Unknown_and_empty_names_give_opaque_black(string name)
    {
        Assert.Equal(new Color(0, 0, 0, 1), Utilities.GetColor(name));
    }

    [Fact]
    public void ChangeColor_writes_all_four_components()
    {
        // Alpha starts at 0.2 so that the comparison with an opaque red shows it is overwritten
        // too.
        var colour = new Color(0.5f, 0.5f, 0.5f, 0.2f);
        Utilities.ChangeColor(ref colour, "red");
        Assert.Equal(Rgb(229, 0, 0), colour);

        // An unknown name does not leave the colour as it was; it becomes opaque black.
        Utilities.ChangeColor(ref colour, "no such");
        Assert.Equal(new Color(0, 0, 0, 1), colour);
    }

    [Fact]
    public void FindColor_names_every_listed_colour_exactly_and_ignores_alpha()
    {
        Assert.Equal("white", Utilities.FindColor(new Color(1, 1, 1, 0)));
        Assert.Equal("black", Utilities.FindColor(new Color(0, 0, 0, 1)));
        // This can hold for every row only because no two rows share a colour, which the table
        // test below checks.
        foreach ((string name, Color colour) in TableRows())
            Assert.Equal(name, Utilities.FindColor(colour));
    }

    // Midpoints with exactly two nearest entries, found offline with the same float arithmetic.
    [Theory]
    [InlineData(255, 253, 118, "custard", "butter yellow")]
    [InlineData(255, 255, 188, "creme", "cream")]
    [InlineData(53, 1, 63, "dark violet", "deep purple")]
    public void FindColor_halfway_between_two_colours_names_the_one_listed_first(int r, int g, int b, string first, string second)
    {
        Color midpoint = Rgb(r, g, b);
        // Confirms a true tie first. If the distances differed by even one float step, the next
        // assertion would test nearness and not list order.
        Assert.Equal(Distance(Utilities.GetColor(first), midpoint), Distance(Utilities.GetColor(second), midpoint));

        Assert.Equal(first, Utilities.FindColor(midpoint));
    }

    /// <summary>
    /// Euclidean distance over red, green and blue, leaving alpha out. The ties depend on exact
    /// float results, so reordering this arithmetic can break them.
    /// </summary>
    static float Distance(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b;
        return System.MathF.Sqrt(dr * dr + dg * dg + db * db);
    }

    [Fact]
    public void The_table_holds_943_distinct_colours_in_the_published_order()
    {
        (string Name, Color Colour)[] rows = TableRows();
        Assert.Equal(943, rows.Length);
        Assert.Equal("cloudy blue", rows[0].Name);
        Assert.Equal("purple", rows[^1].Name);
        Assert.Equal(rows.Length, rows.Select(r => r.Colour).Distinct().Count());
        Assert.All(rows, r => Assert.Equal(r.Colour, Utilities.GetColor(r.Name)));
    }

    /// <summary>
    /// Reads the file from the test output folder, skipping the header row and empty lines. Column
    /// 0 is the name; column 1 is one leading character followed by six hex digits, so digits
    /// e50000 give 229, 0, 0. Rows keep the order of the file.
    /// </summary>
    static (string Name, Color Colour)[] TableRows() =>
        File.ReadAllLines(Path.Combine(System.AppContext.BaseDirectory, "named-colours.tsv"))
            .Skip(1)
            .Where(l => l.Length > 0)
            .Select(l => l.Split('\t'))
            .Select(p => (p[0], Rgb(System.Convert.ToInt32(p[1][1..3], 16), System.Convert.ToInt32(p[1][3..5], 16), System.Convert.ToInt32(p[1][5..7], 16))))
            .ToArray();
}
