/*
 * Synthesises the game's sound effects and saves them as WAV files. Create reads the folder and
 * WriteAll saves the clips that Recipes builds, each under its name and at its own peak. A recipe
 * is a chain of calls on one Clip, each laying another sound over those before.
 */
using System.CommandLine;

namespace Zelvo.Tools;

/// <summary>The recipes of the game's sounds. What they make is committed, so run this after changing one.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder to write to.", DefaultValueFactory = _ => "content/Sounds" };
        var command = new Command("sounds", "Synthesises the game's sounds.") { folder };
        // CreateDirectory accepts a folder that already exists, so a second run replaces the files
        // in it.
        command.SetAction(arguments => WriteAll(Directory.CreateDirectory(arguments.GetRequiredValue(folder)).FullName));
        return command;
    }

    private static void WriteAll(string folder)
    {
        foreach (var (name, peak, clip) in Recipes())
        {
            clip.Save(Path.Combine(folder, name + ".wav"), peak);
        }
    }

    /// <summary>
    /// The noise comes from a seeded generator, so an unchanged recipe gives the same samples
    /// again. The three tosses differ in seed as well as in pitch and time. Calls in a chain share
    /// that generator, so swapping two that draw from it changes the sound.
    /// </summary>
    private static (string Name, double Peak, Clip Clip)[] Recipes() =>
    [
        ("toss-1", 0.30, new Clip(0.15, seed: 1).Slide(0, 3000, 0.045)),
        ("toss-2", 0.30, new Clip(0.15, seed: 2).Slide(0, 3600, 0.040)),
        ("toss-3", 0.30, new Clip(0.15, seed: 3).Slide(0, 2600, 0.050)),
        ("toss-last", 0.38, new Clip(0.22).Slide(0, 2400, 0.06).Tone(0.06, 130, 0.03, 0.5, bend: 0.7)),
        ("card-flip", 0.32, new Clip(0.2).Noise(0, 4500, 0.02, 0.008, 0.6).Slide(0.04, 2000, 0.045)),
        ("click", 0.24, new Clip(0.07).Tone(0, 1100, 0.011, bend: 0.6).Noise(0, 3500, 0.0005, 0.002, 0.4)),
        ("popup", 0.22, new Clip(0.24).Tone(0, 380, 0.035, bend: 1.7).Tone(0.05, 620, 0.04, 0.6, bend: 1.5)),
        ("chips", 0.34, new Clip(0.24).Clack(0).Clack(0.05, 0.7).Clack(0.085, 0.9).Clack(0.14, 0.5).Clack(0.165, 0.25)),
        ("collect", 0.36, Run(new Clip(0.7).Clack(0).Clack(0.07).Clack(0.12, 0.7).Clack(0.2, 0.5), 0.06, 0.1, [12, 16, 19, 24])),
        ("win", 0.36, Run(new Clip(1), 0.09, 0.2, [0, 4, 7, 12])),
        ("level-up", 0.42, Run(new Clip(1.5), 0.085, 0.13, [-5, 0, 4, 7, 12]).Bell(0.5, 16, 0.3).Bell(0.5, 7, 0.3).Bell(0.5, 0, 0.35)),
    ];

    /// <summary>
    /// Lays bells over the clip, one every step seconds: the notes of "win" start at 0, 0.09, 0.18
    /// and 0.27. Notes are in semitones, as Bell takes them, and a clip must be long enough, since
    /// what runs past its end is cut.
    /// </summary>
    private static Clip Run(Clip clip, double step, double decay, int[] notes) =>
        notes.Index().Aggregate(clip, (sound, note) => sound.Bell(note.Index * step, note.Item, decay));
}
