/*
 * Scales a clip's samples by two ramps, volume and fade, and adds them to the mixer's buffer until
 * the clip ends or a stop has faded out.
 */
namespace Brindlemark.Engine;

/// <summary>One clip on its way through the mixer.</summary>
internal sealed class Voice
{
    private readonly short[] samples;
    private readonly bool loop;
    private Ramp volume;
    private Ramp fade;
    /// <summary>
    /// Counts samples, not frames, so each stereo frame moves it by two.
    /// </summary>
    private int position;
    private bool isStopping;

    public Voice(short[] samples, bool loop, float volume, float fadeInSeconds)
    {
        this.samples = samples;
        this.loop = loop;
        this.volume = new Ramp(volume);

        // A loop has no silent start of its own, so it always fades in a little.
        fade = new Ramp(loop || fadeInSeconds > 0 ? 0 : 1);
        fade.MoveTo(1, fadeInSeconds);
    }

    /// <summary>
    /// A fade-in also starts at 0, so silence ends the voice only once it is stopping.
    /// </summary>
    public bool IsFinished => position >= samples.Length || (isStopping && fade.Value == 0);

    public void SetVolume(float volume) => this.volume.MoveTo(volume, 0);

    public void Stop(float fadeOutSeconds)
    {
        isStopping = true;
        // Even 0 seconds becomes a ramp of 20 ms, during which the voice still sounds.
        fade.MoveTo(0, fadeOutSeconds);
    }

    public void AddTo(Span<float> output)
    {
        for (var i = 0; i < output.Length && !IsFinished; i += Mixer.Channels)
        {
            var gain = volume.Next() * fade.Next() / short.MaxValue;
            output[i] += samples[position++] * gain;
            output[i + 1] += samples[position++] * gain;
            if (loop && position == samples.Length)
            {
                position = 0;
            }
        }
    }
}
