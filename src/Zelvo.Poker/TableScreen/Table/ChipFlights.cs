/*
 * Makes chips for a single flight: a widget is added at its start, moves after its delay and is
 * destroyed on arrival, so the layer empties itself and callers have nothing to clean up.
 */
using System.Numerics;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The layer, above seats and cards, in which chips fly across the table.</summary>
public sealed class ChipFlights : Widget
{
    public const float FlightTime = 0.3f;

    private const int ChipsInStream = 5;
    private const float ChipInterval = 0.1f;
    private const float ChipSize = 28;

    /// <summary>
    /// One colour for each chip of a stream, so it needs at least ChipsInStream entries.
    /// </summary>
    private static readonly string[] Colors = ["red", "blue", "black", "purple", "orange"];

    public ChipFlights() : base("Chips") => Fill = Axes.Both;

    /// <summary>Sends chips one after another.</summary>
    public void Stream(Vector2 from, Vector2 to)
    {
        for (var i = 0; i < ChipsInStream; i++)
        {
            var chip = new Image($"Art/Chips/{Colors[i]}", ChipSize) { Opacity = 0 };
            // The last chip, with i at 4, stays invisible for 0.4 seconds and lands at 0.7.
            chip.FadeTo(1, ChipInterval).After(i * ChipInterval);
            Fly(chip, from, to, i * ChipInterval);
        }
    }

    /// <summary>Pushes a pile as a whole.</summary>
    public void Push(long amount, Vector2 from, Vector2 to, float delay = 0) => Fly(new ChipStack(ChipSize, amount), from, to, delay);

    private void Fly(Widget chip, Vector2 from, Vector2 to, float delay)
    {
        Children.Add(chip.At(from));
        chip.MoveTo(to, FlightTime, Ease.OutSine).After(delay).Then(chip.Destroy);
    }
}
