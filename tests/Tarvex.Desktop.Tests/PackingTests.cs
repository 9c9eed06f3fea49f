/*
 * Puts the same run of rectangle sizes through the shelf and skyline packers and checks the
 * positions they return. Both are reached through one delegate, so the placement rules are tested
 * alike, and filling stops at the first refusal.
 */
namespace Tarvex.Desktop.Tests;

public class PackingTests
{
    /// <summary>
    /// A named delegate is needed because Func cannot have out parameters.
    /// </summary>
    private delegate bool Place(int w, int h, out int x, out int y);

    private static Place Packer(string kind, int width, int height, int gap)
    {
        if (kind == "skyline") return new SkylinePacker(width, height, gap).TryPlace;
        var shelf = new ShelfPacker(width, height, gap);
        return (int w, int h, out int x, out int y) => shelf.TryPlace(w, h, out x, out y);
    }

    /// <summary>
    /// Repeatable mixed sizes: widths run from 10 to 49 and heights from 8 to 33. For i = 3 that is
    /// 10 + 21 = 31 by 8 + 15 = 23.
    /// </summary>
    private static (int W, int H) Size(int i) => (10 + i * 7 % 40, 8 + i * 5 % 30);

    [Theory]
    [InlineData("shelf", 0)]
    [InlineData("shelf", 4)]
    [InlineData("skyline", 0)]
    [InlineData("skyline", 4)]
    public void Packers_place_rectangles_apart_inside_the_page_until_it_is_full(string kind, int gap)
    {
        var place = Packer(kind, 256, 128, gap);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; ; i++)
        {
            var (w, h) = Size(i);
            if (!place(w, h, out int x, out int y)) break;
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 10);
        foreach (var a in placed)
        {
            // The gap also applies along the page's edges: with gap 4 a rectangle 10 wide may
            // start anywhere from 4 to 242.
            Assert.InRange(a.X, gap, 256 - gap - a.W);
            Assert.InRange(a.Y, gap, 128 - gap - a.H);
            foreach (var b in placed)
            {
                if (a == b) continue;
                // Being a full gap clear on one side is enough, as rectangles side by side may
                // share rows.
                bool apart = a.X + a.W + gap <= b.X || b.X + b.W + gap <= a.X || a.Y + a.H + gap <= b.Y || b.Y + b.H + gap <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap");
            }
        }
    }

    [Fact]
    public void The_skyline_fits_more_of_the_same_rectangles_on_a_page_than_shelves_and_says_the_rows_it_uses()
    {
        int Count(Place place)
        {
            int n = 0;
            while (true)
            {
                var (w, h) = Size(n);
                if (!place(w, h, out _, out _)) return n;
                n++;
            }
        }
        // Kept in a variable, since the used height is read after filling and the delegate does
        // not expose it.
        var sky = new SkylinePacker(256, 256, 0);
        int skyline = Count(sky.TryPlace), shelves = Count(Packer("shelf", 256, 256, 0));
        Assert.True(skyline > shelves, $"skyline {skyline}, shelves {shelves}");
        Assert.InRange(sky.UsedHeight, 200, 256);
    }
}
