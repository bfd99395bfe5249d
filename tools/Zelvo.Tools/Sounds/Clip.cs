namespace Zelvo.Tools;

/// <summary>A mono sound, built by laying tones and noise over each other. Times are in seconds, pitches in hertz.</summary>
internal sealed class Clip(double length, int seed = 1)
{
    private const int Rate = 44_100;
    private const double Attack = 0.002;

    private readonly double[] samples = new double[(int)(length * Rate)];
    private readonly Random random = new(seed);

    /// <summary>A sine that falls to a third every <paramref name="decay"/>, while its pitch moves by the factor <paramref name="bend"/>.</summary>
    public Clip Tone(double at, double pitch, double decay, double gain = 1, double bend = 1)
    {
        var phase = 0.0;
        return Add(at, time =>
        {
            var left = Math.Exp(-time / decay);
            phase += Math.Tau * pitch * (bend + ((1 - bend) * left)) / Rate;
            return Math.Sin(phase) * gain * left * Math.Min(1, time / Attack);
        });
    }

    /// <summary>Noise around <paramref name="pitch"/> that swells for <paramref name="rise"/> and then dies away.</summary>
    public Clip Noise(double at, double pitch, double rise, double decay, double gain = 1)
    {
        // A state-variable filter, of which the band-pass output is heard.
        double low = 0, band = 0, tuning = 2 * Math.Sin(Math.PI * pitch / Rate);
        return Add(at, time =>
        {
            low += tuning * band;
            band += tuning * ((random.NextDouble() * 2) - 1 - low - (0.8 * band));
            return band * gain * (time < rise ? Math.Pow(time / rise, 2) : Math.Exp((rise - time) / decay));
        });
    }

    /// <summary>A small bell, so many semitones above the C in the middle of the treble stave.</summary>
    public Clip Bell(double at, int semitones, double decay, double gain = 1)
    {
        var pitch = 523.25 * Math.Pow(2, semitones / 12.0);
        return Tone(at, pitch, decay, gain).Tone(at, pitch * 2, decay / 2, gain * 0.3).Tone(at, pitch * 4.02, decay / 5, gain * 0.12);
    }

    /// <summary>One chip striking another.</summary>
    public Clip Clack(double at, double gain = 1)
    {
        var pitch = 2300 + random.Next(700);
        return Noise(at, 4800, 0.0005, 0.003, gain).Tone(at, pitch, 0.009, gain * 0.6).Tone(at, pitch * 1.71, 0.006, gain * 0.4);
    }

    /// <summary>A card sliding over the felt and coming to rest.</summary>
    public Clip Slide(double at, double pitch, double time) =>
        Noise(at, pitch, time, 0.018).Noise(at + time, 900, 0.001, 0.012).Tone(at + time, 170, 0.014, 0.25, bend: 0.7);

    /// <summary>Writes a 16-bit WAV file whose loudest sample is at <paramref name="peak"/> of the full scale.</summary>
    public void Save(string path, double peak)
    {
        var scale = peak * short.MaxValue / samples.Max(Math.Abs);
        using var writer = new BinaryWriter(File.Create(path));
        WriteHeader(writer, samples.Length * sizeof(short));
        for (var i = 0; i < samples.Length; i++)
        {
            var fadeOut = Math.Min(1, (samples.Length - i) / (samples.Length * 0.2));
            writer.Write((short)(samples[i] * scale * fadeOut));
        }
    }

    private static void WriteHeader(BinaryWriter writer, int dataSize)
    {
        const short pcm = 1, channels = 1, bytesPerSample = sizeof(short), bitsPerSample = 16;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(Rate);
        writer.Write(Rate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
    }

    private Clip Add(double at, Func<double, double> voice)
    {
        var start = (int)(at * Rate);
        for (var i = start; i < samples.Length; i++)
        {
            samples[i] += voice((i - start) / (double)Rate);
        }

        return this;
    }
}
