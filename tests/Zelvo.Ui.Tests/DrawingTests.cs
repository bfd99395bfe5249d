/*
 * Checks what the drawing of a client puts on its pixels, and how much work and memory a frame
 * costs. Most tests change a widget and call PixelAt, which renders the client anew each time, so
 * every read sees the latest state. PaintCounter tells a real repaint from the reuse of a cached
 * picture.
 */
using SkiaSharp;

namespace Zelvo.Ui.Tests;

public sealed class DrawingTests : CanvasTest
{
    [Theory]
    [InlineData(1600, 720)]
    [InlineData(1023, 769)]
    public void Only_what_bleeds_reaches_the_corners_of_a_window_of_another_shape(int width, int height)
    {
        Ui.Stage.Resize(width, height);
        var sheet = Show(new Widget { Fill = Axes.Both, Background = new BoxStyle(Theme.Red), Cached = true });
        Assert.Equal((Theme.Night, Theme.Red), (PixelAt(0, 0), PixelAt(width / 2, height / 2)));

        sheet.Bleed = Edges.All;

        Assert.Equal((Theme.Red, Theme.Red), (PixelAt(0, 0), PixelAt(width - 1, height - 1)));
    }

    [Fact]
    public void A_cached_branch_is_redrawn_when_something_in_it_changes_and_only_then()
    {
        var (counter, dot) = (new PaintCounter(), new Widget { Size = new(20), Background = new BoxStyle(Theme.Red) });
        var branch = Show(new Widget { Cached = true, Children = { counter, dot } });
        Assert.Equal(Theme.Red, PixelAt(10, 10));

        // Moving the cached branch itself only shifts its finished picture, so the counter stays
        // at 1. The changes to the dot further down each cost one repaint, however many pixels are
        // read afterwards, which ends at 3.
        branch.X = 100;
        Assert.Equal((Theme.Red, 1), (PixelAt(110, 10), counter.Count));

        dot.X = 50;
        Assert.Equal((Theme.Night, Theme.Red), (PixelAt(110, 10), PixelAt(160, 10)));

        dot.Active = false;
        Assert.Equal((Theme.Night, 3), (PixelAt(160, 10), counter.Count));
    }

    [Fact]
    public void A_turned_and_greyed_picture_looks_the_same_once_it_rests()
    {
        Show(new Image("Art/Suits/hearts", 200) { Position = new(100), Rotation = 180, Grayscale = 1 });

        // The same point is rendered twice with nothing changed in between, so the second picture
        // may come from a cache.
        var (moving, resting) = (PixelAt(160, 250), PixelAt(160, 250));

        Assert.Equal(moving, resting);
        // The first half rules out an empty spot, the second a heart that kept its red.
        Assert.True(resting != Theme.Night && resting.Red <= resting.Blue);
    }

    [Fact]
    public void A_frame_in_which_nothing_is_rewritten_allocates_nothing()
    {
        ToolkitShots.CreateGallery();
        Ui.Click("Nickname");
        Ui.Hover("Raise");
        Ui.Find("Tile").MoveTo(new(40), 100);
        using var surface = SKSurface.Create(new SKImageInfo(640, 360));
        var (stage, canvas) = (Ui.Stage, surface.Canvas);
        // Warm-up frames: one-time allocations must be over before the count starts. The
        // 100-second move is still running after all 50 frames, so the measured ones do contain
        // motion.
        RunFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(20);

        // 2048 bytes over 20 frames leaves about 100 bytes a frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2048);

        void RunFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                World.Step();
                stage.Draw(canvas, 640, 360);
            }
        }
    }

    [Fact]
    public void A_client_that_never_draws_needs_no_fonts()
    {
        Resources.NamesIn("Fonts").ToList().ForEach(Client.Resources.Remove);
        ToolkitShots.CreateGallery();

        World.RunFor(1);

        Assert.Throws<FileNotFoundException>(() => Client.Render());
    }

    private sealed class PaintCounter : Widget
    {
        public int Count { get; private set; }

        protected override void Paint(Painter painter) => Count++;
    }
}
