namespace Zelvo.Runtime;

public interface IAudio
{
    /// <summary>The global volume, from 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Plays the sound resource of that name once, over whatever is playing.</summary>
    void Play(string resourceName, float volume = 1);
}
