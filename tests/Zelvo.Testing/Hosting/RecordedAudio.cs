/*
 * Records the names of played sounds in order, without their volume.
 */
namespace Zelvo.Testing;

public sealed class RecordedAudio : IAudio
{
    public float Volume { get; set; } = 1;

    public List<string> Played { get; } = [];

    public void Play(string resourceName, float volume = 1) => Played.Add(resourceName);
}
