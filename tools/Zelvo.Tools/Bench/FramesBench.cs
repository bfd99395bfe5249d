/*
 * Plays hands at a cash table in a simulated world and measures the time and the allocations of
 * each frame. Run sets up the table and pulls frames from the endless iterator Play until enough
 * hands have gone by; Play steps the world, draws it and calls for the player when it has been
 * their turn long enough. The sorted figures are printed as median and 99th percentile.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using Zelvo.Poker.Engine;
using Zelvo.Testing;
using Zelvo.Ui;

namespace Zelvo.Tools;

/// <summary>Times every frame, update and drawing together, of hands played at a full table and drawn on the processor.</summary>
public static class FramesBench
{
    private const int Opponents = 8;
    /// <summary>
    /// At the world's standard step of 1/60 s this is 1.5 virtual seconds.
    /// </summary>
    private const int FramesToThink = 90;

    public static Command Create()
    {
        var hands = new Option<int>("--hands") { Description = "How many hands to time.", DefaultValueFactory = _ => 3 };
        var command = new Command("frames", "Times the frames of a nine-seat table at 1280 x 720 on the pixel surface.") { hands };
        // At least one hand, since without any frame the figures below would have nothing to read.
        command.SetAction(result => Run(Math.Max(1, result.GetValue(hands))));
        return command;
    }

    private static void Run(int hands)
    {
        using var world = new World();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Width, (int)Viewport.Height, SKColorType.Bgra8888));
        var table = TableDriver.AtCashTable(world.AddClient(), "10").WithOpponents(Opponents).Scripted();
        table.Game.manualAITurns = false;
        // More rebuys than hands to play, so that opponents who lose their chips can come back.
        table.Game.players.ForEach(player => player.howMuchAICanRebuy = hands + 2);

        var lastHand = table.Round.roundIndex + hands;
        // Play does its work only as frames are pulled, so the round index is read after each
        // frame. ToList runs it all.
        var frames = Play(table, surface.Canvas).TakeWhile(_ => table.Round.roundIndex < lastHand).ToList();
        var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
        var bytes = frames.Select(frame => frame.Bytes).Order().ToList();
        Console.WriteLine($"{frames.Count} frames with {table.Game.players.Count} players; the slowest took {times[^1]:F1} ms");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            medianMs = Math.Round(times[times.Count / 2], 2),
            p99Ms = Math.Round(times[times.Count * 99 / 100], 2),
            allocatedBytesPerFrame = bytes[bytes.Count / 2],
        }));
    }

    private static IEnumerable<(double Milliseconds, long Bytes)> Play(TableDriver table, SKCanvas canvas)
    {
        var stage = table.Ui.Stage;
        // Counts the frames of an unbroken turn. The comparison below is for equality, so the call
        // is made once in it and not again in every later frame.
        for (var thought = 0; ; thought = table.IsMyTurn ? thought + 1 : 0)
        {
            // Taken before the call, so that a frame in which the player acts includes the cost of
            // that.
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            if (thought == FramesToThink)
            {
                Call(table);
            }

            table.World.Step();
            stage.Draw(canvas, (int)Viewport.Width, (int)Viewport.Height);
            yield return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
    }

    private static void Call(TableDriver table) => table.Game.AddBet(table.Me.id, BetOption.Call);
}
