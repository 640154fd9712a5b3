/*
 * Plays short silent clips through a SoundManager on a headless host and checks how it makes,
 * reuses and caps the copies that sound. Scene registers and starts a scene whose builder fills
 * the manager field, so a test calls it before touching that field or Copies. The manager lists
 * the copies it has made in instantiatedAudioSources and those now sounding in
 * playingSoundAudioSourcesList, and the tests read both. Time passes only through the host, at
 * about 35 steps a second.
 */
using Lumo.Visual;
using RushLine.Engine.Audio;
using RushLine.Engine.Core;
using RushLine.Engine.Diagnostics;
using RushLine.Engine.Hosting;

namespace RushLine.Tests.Framework;

public class SoundManagerTests
{
    readonly HeadlessHost host = new();
    SoundManager manager = null!;

    /// <summary>A manager with one template per clip: "ding" lasts half a second, "gong" two.</summary>
    SoundManager Scene()
    {
        // The builder runs inside host.Start, so manager is null until then.
        host.Register("S", _ =>
        {
            manager = new SceneObject("Sounds").AddComponent<SoundManager>();
            foreach (var (name, seconds) in new[] { ("ding", 0.5f), ("gong", 2f) })
            {
                var template = new SceneObject("Sound " + name);
                template.Transform.SetParent(manager.Transform, false);
                template.AddComponent<AudioSource>().Clip = TestClip.Make(name, seconds);
                template.SetActive(false);
                manager.audioSources.Add(template.GetComponent<AudioSource>()!);
            }
        });
        host.Start("S");
        host.Step();
        return manager;
    }

    int Copies(string clip) => manager.instantiatedAudioSources.Count(s => s.Clip!.Name == clip);

    [Fact]
    public void A_clip_without_a_template_logs_a_warning_and_plays_nothing()
    {
        Scene().PlaySound("trumpet", false);
        Assert.Contains(new LogLine(LogLevel.Warning, "no audio required"), host.Log);
        Assert.Empty(manager.instantiatedAudioSources);
        Assert.Empty(manager.playingSoundAudioSourcesList);
    }

    [Fact]
    public void A_clip_asked_for_again_while_it_sounds_gets_another_copy()
    {
        Scene().PlaySound("ding", false);
        var first = manager.instantiatedAudioSources.Single();
        Assert.True(first.IsPlaying);
        // Three steps are about 0.09 s, so the half-second clip is still sounding at the second
        // request.
        host.Run(3);
        float into = first.PlaybackTime;

        manager.PlaySound("ding", false);

        Assert.Equal(2, Copies("ding"));
        // The first copy plays on rather than starting over.
        Assert.Equal(into, first.PlaybackTime, 3);
        Assert.Equal(2, manager.playingSoundAudioSourcesList.Count);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_finished_copy_is_played_again_even_with_the_game_paused(float timeScale)
    {
        Scene().PlaySound("ding", true);
        // Set after the sound has begun: with a scale of 0 game time stands still, yet the copy
        // must still be found finished.
        Time.TimeScale = timeScale;
        host.Run(25);   // about 0.7 s of real time

        Assert.Empty(manager.playingSoundAudioSourcesList);
        manager.PlaySound("ding", false);

        var copy = Assert.Single(manager.instantiatedAudioSources);
        Assert.True(copy.IsPlaying);
        Assert.False(copy.Loop);
        Assert.Single(manager.playingSoundAudioSourcesList);
        // The time scale is static and would carry over into other tests.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Copies_of_one_clip_are_capped_and_the_oldest_starts_again()
    {
        Scene().PlaySound("gong", false);
        var oldest = manager.instantiatedAudioSources[0];
        // Ten steps put the oldest copy about 0.29 s in. No step follows before the checks, so a
        // time under 0.05 s can only mean that it was started again.
        host.Run(10);
        // With the first request this asks for five more than the cap, so the last five have to
        // take over copies that are still playing.
        for (int i = 0; i < SoundManager.DefaultMaxCopiesPerClip + 4; i++) manager.PlaySound("gong", false);

        Assert.Equal(SoundManager.DefaultMaxCopiesPerClip, Copies("gong"));
        Assert.True(oldest.PlaybackTime < 0.05f);
        // Another clip has copies of its own.
        manager.PlaySound("ding", false);
        Assert.Equal(1, Copies("ding"));
    }

    [Fact]
    public void The_sound_speed_sets_the_pitch_of_every_copy_and_of_copies_to_come()
    {
        Scene().PlaySound("ding", false);
        manager.PlaySound("gong", false);
        manager.SoundSpeed = 1.5f;
        Assert.All(manager.instantiatedAudioSources, s => Assert.Equal(1.5f, s.Pitch));

        // Long enough for the ding to run out, so the next request starts a finished copy again,
        // and that must not put its pitch back to 1.
        host.Run(25);
        manager.PlaySound("ding", false);
        Assert.Equal(1.5f, manager.instantiatedAudioSources.First(s => s.Clip!.Name == "ding").Pitch);
    }

    [Fact]
    public void The_manager_survives_a_scene_load()
    {
        Scene();
        // The other scene is empty, so the instance found after the load can only be the one
        // carried over.
        host.Register("Other", _ => { });
        SceneManager.LoadScene("Other");
        host.Step();
        Assert.True(manager.IsAlive());
        Assert.Same(manager, SoundManager.Instance);
    }
}
