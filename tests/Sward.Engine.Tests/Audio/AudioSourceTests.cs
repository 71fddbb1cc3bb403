/*
 * Checks how an AudioSource starts, changes and stops sounds on the host's silent output. Tests
 * act on the shared source, let time pass with host.RunFor and then compare the source's own state
 * with the output's. The output tells what is playing now, by name and volume, and also keeps a
 * history of sounds started. Clip lengths of 0.5 s and 2 s decide which sounds are still playing
 * at each check.
 */
using Sward.Engine.Assets;
using Sward.Engine.Audio;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using EngineWorld = Sward.Engine.Core.World;

namespace Sward.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip Coin = new("coin", "Sound/coin.wav", 0.5f);
    private static readonly AudioClip Music = new("bgm", "Sound/bgm.wav", 2f);

    /// <summary>
    /// Field initialisers run in the order written, so the host has to stay above the source, whose
    /// scene object needs a world.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly AudioSource source = new SceneObject("Sound").AddComponent<AudioSource>();

    public void Dispose() => host.Dispose();

    private SilentAudioOutput Output => host.SilentAudio;

    [Fact]
    public void A_clip_plays_for_its_length_and_is_recorded()
    {
        source.Clip = Coin;
        source.Volume = 0.8f;

        source.Play();
        host.RunFor(0.3f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.Time, 0.02f);
        Assert.Equal(new PlayedSound("coin", 0.8f, false, 0f), Output.History.Single());
        // 0.3 + 0.25 s is past the clip's 0.5 s, so it ends without a call to Stop.
        host.RunFor(0.25f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Output.PlayingCount);
    }

    [Fact]
    public void A_looping_clip_plays_on_in_real_time_even_when_game_time_is_paused_until_stopped()
    {
        source.Clip = Music;
        source.Loop = true;
        // Stops game time, so the progress seen below can only come from real time.
        EngineWorld.Time.TimeScale = 0f;

        source.Play();
        host.RunFor(5f);

        Assert.True(source.IsPlaying);
        // Five seconds are two rounds of the 2 s clip plus 1 s; Time is the position within the
        // clip, not the total played.
        Assert.Equal(1f, source.Time, 0.02f);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Output.CountPlaying("bgm"));
    }

    [Fact]
    public void Play_again_restarts_the_main_clip_instead_of_adding_a_voice()
    {
        source.Clip = Music;
        source.Play();
        host.RunFor(1f);

        source.Play();

        Assert.Equal(1, Output.CountPlaying("bgm"));
        Assert.Equal(0f, source.Time);
        // The history counts both starts although one voice is left.
        Assert.Equal(2, Output.History.Count);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_each_other_and_stop_with_the_source()
    {
        source.Clip = Music;
        source.Play();

        source.PlayOneShot(Coin);
        // After 0.2 s the first coin still has 0.3 s to go, so both coins and the music make three
        // voices.
        host.RunFor(0.2f);
        source.PlayOneShot(Coin, 0.5f);

        Assert.Equal(2, Output.CountPlaying("coin"));
        Assert.Equal(3, Output.PlayingCount);
        source.Stop();
        Assert.Equal(0, Output.PlayingCount);
    }

    [Fact]
    public void Volume_and_mute_apply_at_once_to_the_main_clip_and_to_scaled_one_shots()
    {
        source.Clip = Music;
        source.Play();
        source.PlayOneShot(Coin, 0.5f);

        source.Volume = 0.6f;
        Assert.Equal(0.6f, Output.VolumeOf("bgm"), 1e-5f);
        // A one-shot already playing follows the source's volume times its own scale: 0.6 x 0.5 =
        // 0.3.
        Assert.Equal(0.3f, Output.VolumeOf("coin"), 1e-5f);

        source.Mute = true;
        Assert.Equal(0f, Output.VolumeOf("bgm"));
        // Muting silences the voice without ending it.
        Assert.Equal(1, Output.CountPlaying("bgm"));

        source.Mute = false;
        // Volumes above 1 are held to 1.
        source.Volume = 7f;
        Assert.Equal(1f, Output.VolumeOf("bgm"));
    }

    [Fact]
    public void A_source_set_to_play_on_enable_starts_when_its_object_activates_and_stops_when_it_deactivates()
    {
        var obj = new SceneObject("Music");
        // Made inactive before the component is added, so that the clip and flags are set by the
        // time it is first enabled.
        obj.SetActive(false);
        var music = obj.AddComponent<AudioSource>();
        music.Clip = Music;
        music.Loop = true;
        music.PlayOnEnable = true;

        obj.SetActive(true);
        Assert.True(music.IsPlaying);
        obj.SetActive(false);
        Assert.False(music.IsPlaying);
        Assert.Equal(0, Output.PlayingCount);
    }

    [Fact]
    public void An_inactive_source_plays_nothing_and_says_so()
    {
        source.Clip = Coin;
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(Coin);

        Assert.Empty(Output.History);
        // Play and PlayOneShot are each refused with one warning.
        Assert.Equal(2, host.Captured.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing_and_stops_what_it_played()
    {
        source.Clip = Music;
        source.Play();
        source.Clip = null;

        // Playing with no clip set must also leave the earlier music silent, not just start
        // nothing.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Output.PlayingCount);
    }
}
