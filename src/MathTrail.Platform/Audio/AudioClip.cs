namespace MathTrail.Platform.Audio;

/// <summary>Mono PCM samples (-1..1) with their rate; what a sound channel plays.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    /// <summary>Made to repeat: the last sample flows into the first.</summary>
    public bool Seamless { get; }

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, bool seamless = false)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Seamless = seamless;
    }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    public static AudioClip Silent(string name) => new(name, Array.Empty<float>());

    /// <summary>Largest absolute sample; 0 for silence.</summary>
    public float Peak()
    {
        float peak = 0;
        foreach (float s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
