/*
 * Checks the shipped sound files, the loading of clips and the playing of an AudioSource, without
 * any audible output being examined. Sounds finds the asset folder for the tests that need real
 * files. Playing is tested in two ways: by running frames until a clip should be over, and by
 * installing RecordingBackend, which notes each call as text. AudioOutput is static, so the test
 * that installs a back end has to remove it again.
 */
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Engine.Audio;

public class AudioTests
{
    /// <summary>
    /// Climbs from the binaries' folder towards the root and takes the first assets/sounds it
    /// meets, so the depth of the build output does not matter. It throws when the root is passed
    /// without a match.
    /// </summary>
    static string Sounds()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "sounds");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("assets/sounds not found above the test binaries");
    }

    [Theory]
    [InlineData("whistle", 0.32f)]
    [InlineData("thud", 0.35f)]
    [InlineData("hit", 0.22f)]
    [InlineData("whoosh", 0.5f)]
    [InlineData("catch", 0.14f)]
    [InlineData("coin", 0.37f)]
    [InlineData("click", 0.034f)]
    public void The_shipped_sounds_are_mono_44_1_kHz_clips_of_their_length(string name, float seconds)
    {
        var clip = AudioClip.FromFile(Path.Combine(Sounds(), name + ".wav"));

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        // Both lengths are rounded to two decimals before they are compared, so the click's 0.034
        // s counts as 0.03 s.
        Assert.Equal(seconds, clip.Length, 2);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_is_refused_naming_the_file()
    {
        // The random name keeps test runs on one machine from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"rushline-{Guid.NewGuid():N}.wav");
        File.WriteAllText(path, "not a sound");
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromFile(path));
            Assert.Contains(path, e.Message);
            Assert.Contains("not a WAV", e.Message);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void A_sound_name_without_a_file_reads_as_no_clip_with_one_error_naming_the_file()
    {
        long mark = RushLine.Engine.Diagnostics.Log.Mark();

        Assert.Null(AudioClip.Load("no-such-sound"));
        // The repeated load has to stay silent, since Single below accepts one line for both
        // calls.
        Assert.Null(AudioClip.Load("no-such-sound"));

        var line = Assert.Single(RushLine.Engine.Diagnostics.Log.Since(mark), l => l.Message.Contains("no-such-sound"));
        Assert.Contains(Path.Combine("sounds", "no-such-sound.wav"), line.Message);
    }

    /// <summary>
    /// Turns each call into a line of text, so one list comparison checks the calls, their
    /// arguments and their order.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The fixed voice number 3 lets the test see that later calls pass on the voice Play
        /// returned.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, bool loop) { Calls.Add($"Play {clip.Name} {volume} {pitch} {loop}"); return 3; }
        public void Stop(int voice) => Calls.Add($"Stop {voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"Volume {voice} {volume}");
        public void SetPitch(int voice, float pitch) => Calls.Add($"Pitch {voice} {pitch}");
        public void SetLoop(int voice, bool loop) => Calls.Add($"Loop {voice} {loop}");
    }

    [Theory]
    [InlineData(false, 1f, 17, false)] // 0.34 s > 0.32 s: over
    [InlineData(false, 0.5f, 17, true)] // at half speed it lasts 0.64 s
    [InlineData(true, 1f, 50, true)]
    public void A_source_plays_for_its_clip_length_at_its_pitch_in_real_time(bool loop, float pitch, int frames, bool stillPlaying)
    {
        AudioSource source = null!;
        var host = new HeadlessHost(frameTime: 0.02f);
        host.Register("Audio", _ =>
        {
            source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.Clip = AudioClip.FromFile(Path.Combine(Sounds(), "whistle.wav"));
            source.Loop = loop;
            source.Pitch = pitch;
        });
        host.Start("Audio");
        // If the source followed scaled time, 17 frames would count as 0.085 s instead of 0.34 s,
        // and the first row would still be playing.
        Time.TimeScale = 0.25f; // slow motion does not slow the sound

        source.Play();
        Assert.True(source.IsPlaying);
        host.Run(frames);

        Assert.Equal(stillPlaying, source.IsPlaying);
    }

    [Fact]
    public void A_source_hands_its_settings_to_the_back_end_and_stops_when_switched_off()
    {
        var backend = new RecordingBackend();
        // Has to be in place before the source plays, or the first call would be missed.
        AudioOutput.Use(backend);
        try
        {
            var host = new HeadlessHost();
            AudioSource source = null!;
            host.Register("Audio", _ =>
            {
                source = new SceneObject("Speaker").AddComponent<AudioSource>();
                // Without this a start of its own could put another Play ahead of the explicit
                // one.
                source.PlayOnAwake = false;
                source.Clip = AudioClip.FromFile(Path.Combine(Sounds(), "coin.wav"));
            });
            host.Start("Audio");

            source.Play();
            source.Volume = 0.5f;
            source.Pitch = 1.5f;
            source.Loop = true;
            // The one-shot multiplies its volume by the source's, 0.5 * 0.5 = 0.25, and takes over
            // the pitch of 1.5, but it does not loop although the source does.
            source.PlayOneShot(AudioClip.FromFile(Path.Combine(Sounds(), "click.wav")), 0.5f);
            // Switching the source off has to stop voice 3 without a call to Stop here.
            source.Enabled = false;

            Assert.Equal(["Play coin 1 1 False", "Volume 3 0.5", "Pitch 3 1.5", "Loop 3 True", "Play click 0.25 1.5 False", "Stop 3"], backend.Calls);
            Assert.False(source.IsPlaying);
        }
        finally { AudioOutput.Use(null); }
    }
}
