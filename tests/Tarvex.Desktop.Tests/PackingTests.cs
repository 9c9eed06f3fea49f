namespace Tarvex.Desktop.Tests;

public class PackingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Shelves_place_rectangles_apart_inside_the_page_until_it_is_full(int gap)
    {
        var packer = new ShelfPacker(256, 128, gap);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; ; i++)
        {
            int w = 10 + i * 7 % 40, h = 8 + i * 5 % 30;
            if (!packer.TryPlace(w, h, out int x, out int y)) break;
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 10);
        foreach (var a in placed)
        {
            Assert.InRange(a.X, gap, 256 - gap - a.W);
            Assert.InRange(a.Y, gap, 128 - gap - a.H);
            foreach (var b in placed)
            {
                if (a == b) continue;
                bool apart = a.X + a.W + gap <= b.X || b.X + b.W + gap <= a.X || a.Y + a.H + gap <= b.Y || b.Y + b.H + gap <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap");
            }
        }
    }
}
