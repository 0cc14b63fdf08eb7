/*
 * A sound is written to a file, loaded and played through the host with game time stopped, first
 * once and then as a loop.
 */
namespace Trov.Engine.Tests;

/// <summary>A source plays through the host and knows when it is done.</summary>
public sealed class AudioSourceTests : ContentTest
{
    [Fact]
    public void A_sound_lasts_its_delay_and_its_pitched_length_in_real_time_and_a_loop_until_it_is_disabled()
    {
        Write("sounds/Coin.json", """[{ "Layers": [{ "Notes": "C5", "Duration": 1 }] }]""");
        AudioSource source = Place.Anywhere(new AudioSource { Clip = App.Assets.LoadSound("Coin")[0], Pitch = 2 });
        Time.Scale = 0;

        // One second at pitch 2 takes 0.5 s, after 0.25 s of delay, so the end at 0.75 is noticed
        // once the clock reads 0.76.
        source.Play(delay: 0.25f);
        Host.RunUntil(() => !source.IsPlaying);
        Assert.Equal(0.76, Time.RealNow, 0.001);
        Assert.Equal(["Coin"], Host.Sounds);

        source.Loop = true;
        source.Play();
        Host.Run(seconds: 5);
        Assert.True(source.IsPlaying);

        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
