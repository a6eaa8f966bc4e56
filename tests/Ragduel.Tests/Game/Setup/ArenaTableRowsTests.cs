/*
 * Checks the arena table against a written-out copy of its contents. Expected holds one text line
 * per map, Rows hands the lines to the theory as separate cases, and the theory splits a line and
 * compares it with what ArenaTable.Row returns for that map number. A separate fact walks
 * ArenaTable.Rows for the backdrop scale and position, which the text lines don't carry. A
 * deliberate change to an arena's data therefore has to be made in the table and repeated here.
 */
using System.Globalization;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Game.Setup;

/// <summary>Every row of the arena table: its template, both backdrop colours, its extras and its backdrop placement.</summary>
public class ArenaTableRowsTests
{
    // Map | template | backdrop start | backdrop end | extras
    private static readonly string[] Expected =
    {
        "-1|SurvivalMap|0.33333334 0.33333334 0.33333334|1 1 1|BoundariesOff",
        "0|Map1|0.16078432 0.13333334 0.13333334|0.78431374 0.5882353 0.5882353|None",
        "1|Map2|0.23529412 0.23529412 0.98039216|0.5882353 0.5882353 0.627451|Clouds, Sun",
        "2|Map3|0.23529412 0.23529412 0.98039216|0.78431374 0.78431374 0.8235294|Clouds, Sun, MovingSun",
        "3|Map4|0.19607843 0.54901963 0.19607843|0.39215687 0.39215687 0.39215687|None",
        "4|Map5|0.23529412 0.23529412 0.98039216|0.78431374 0.78431374 0.8235294|Clouds, Sun, MovingSun",
        "5|Map16|0.7 0.7 0.7|0.4 0.4 0.8|None",
        "6|Map7|0.23529412 0.23529412 0.98039216|0.78431374 0.78431374 0.8235294|Clouds, Sun, MovingSun",
        "7|Map8|0 0.4 0|0.8 0.8 0.8|Clouds, Sun, MovingSun",
        "8|Map9|0.06666667 0.19607843 0.8235294|0.78431374 0.39215687 0.8235294|None",
        "9|Map10|0.23529412 0.23529412 0.98039216|0.78431374 0.78431374 0.8235294|Clouds, Sun, MovingSun",
        "10|Map11|0.19607843 0.54901963 0.19607843|0.39215687 0.39215687 0.39215687|None",
        "11|Map12|0.29803923 0.0627451 0.27450982|1 0.3137255 0.39215687|None",
        "12|Map13|0.19607843 0.54901963 0.19607843|0.7 0.2 0.5|None",
        "13|Map17|0.8 0.1 0.3|0.19607843 0.74509805 0.19607843|None",
        "14|Map15|0.6 0.6 0.6|0.7 0.7 0.7|None",
        "15|Map6|0 0 0.3|0.8 0.9 1|Clouds, Sun, MovingSun",
        "16|Map14|0 0.4 0|0.8 0.8 0.8|RaiseThirdBoundary",
        "17|Map18|0.23529412 0.11764706 0.19607843|0.5882353 0.39215687 0.39215687|None",
        "18|Map19|0.27450982 0.27450982 0.6666667|0.78431374 0.5882353 0.74509805|None",
        "19|Map20|0.16078432 0.13333334 0.13333334|0.78431374 0.5882353 0.5882353|None",
        "20|Map21|0.39215687 0.39215687 0.39215687|0.78431374 0.5882353 0.5882353|None",
        "21||0 0 0 0|0 0 0 0|Random",
        "22|Map22|0.23529412 0.23529412 0.98039216|0 0.6117647 0.33333334|HealthBarsOnly",
        "23|Map23|0.3 0.2 0.6|0 0.63 0.58|Clouds, Sun, MovingSun",
        "24|Map24|0.3 0.2 0.8|0.8 0.8 0.8|None",
        "25|Map25|0.7 0.2 0.9|0 0.7 0.8|None",
        "26|Map26|0.3 0.4 1|0.3 0.7 0.2|None",
        "27|Map27|0.23529412 0.23529412 0.98039216|0.78431374 0.78431374 0.8235294|Clouds",
        "28|Map28|0.2 0.4 0.9|0.6 0.7 0.9|BoundariesOff",
        "29|Map29|0.23529412 0.11764706 0.19607843|0.5882353 0.39215687 0.39215687|BoundariesOff",
        "30|Map31|0.16078432 0.13333334 0.13333334|0.78431374 0.5882353 0.5882353|None",
        "31|Map30|0.23529412 0.23529412 0.98039216|0.78431374 0.78431374 0.8235294|None",
    };

    /// <summary>
    /// One object array per line makes every arena a case of its own, so one wrong row fails alone
    /// and is reported with its full text.
    /// </summary>
    public static IEnumerable<object[]> Rows() => Expected.Select(line => new object[] { line });

    private static Color Parse(string rgb)
    {
        // The invariant culture keeps "0.7" readable on a machine whose decimal separator is a
        // comma.
        var v = rgb.Split(' ').Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        // Three numbers mean an opaque colour: "1 1 1" gets alpha 1. Map 21 writes a fourth
        // number, because "0 0 0" would become opaque black while its row needs alpha 0.
        return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryRow_HasItsTemplate_Colours_AndExtras(string line)
    {
        var f = line.Split('|');
        var row = ArenaTable.Row(int.Parse(f[0], CultureInfo.InvariantCulture));
        Assert.Equal(f[1], row.TemplateName);
        Assert.Equal(Parse(f[2]), row.BackdropStart);
        Assert.Equal(Parse(f[3]), row.BackdropEnd);
        // Enum.Parse combines a comma-separated list, so "Clouds, Sun" becomes both flags
        // together. The comparison is exact: a surplus flag in the table fails just as a missing
        // one does.
        Assert.Equal(Enum.Parse<ArenaExtras>(f[4]), row.Extras);
    }

    [Fact]
    public void OnlyTheSurvivalArenaAndMap28_PlaceTheBackdrop()
    {
        // Maps -1 to 31 make 33 lines. Without this count, a line deleted above would only take
        // its test case away and nothing would fail.
        Assert.Equal(33, Expected.Length);
        foreach (var row in ArenaTable.Rows)
        {
            // Null stands for a row that sets no value. Map -1 sets a scale but no position, map
            // 28 sets both, and the remaining maps must have null for both. The casts give the
            // three arms one common nullable type.
            var (scale, position) = row.Map switch
            {
                -1 => (new Vector3(5, 420, 1), (Vector3?)null),
                28 => (new Vector3(50, 548, 1), new Vector3(11, 116, 27.9f)),
                _ => ((Vector3?)null, (Vector3?)null),
            };
            Assert.Equal(scale, row.BackdropScale);
            Assert.Equal(position, row.BackdropPosition);
        }
    }
}
