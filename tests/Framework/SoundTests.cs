/*
 * Checks that switching sound or music off sets a volume of 0 instead of stopping playback, and
 * that this is kept over a restart. A recording audio device lists the sounds played and the
 * loops.
 */
namespace Pomelu.Tests.Framework;

public class SoundTests
{
    [Fact]
    public void The_switches_are_volumes_that_outlive_a_restart()
    {
        using var installation = new Installation();
        installation.RunEngine(_ => Store.SetInt("_BgSoundValue", 400));
        installation.Play(game =>
        {
            game.Run(1);
            RecordingLoop music = Assert.Single(game.Audio.Loops);
            // The 400 stored before the start still gives a volume of 0.25.
            Assert.Equal(("audio/music/dusk", 0.25f), (music.Clip, music.Volume));
            Msg.Send(MsgInt.SwitchBgSoundStatus, 0);
            Assert.Equal(("audio/music/dusk", 0f), (music.Clip, music.Volume));

            game.Audio.Played.Clear();
            Msg.PlaySound("通用-金币");
            Msg.PlaySound("no such sound");
            Msg.Send(MsgInt.SwitchSoundStatus, 0);
            Msg.PlaySound("通用-金币");
            // The unknown name leaves no entry, and the sound played after the switch is still
            // recorded, at volume 0.
            Assert.Equal([new("audio/reward/coin", 1), new("audio/reward/coin", 0)], game.Audio.Played);

            Msg.Send(MsgString.PlayLoopSound, "通用-大转盘");
            Msg.Send(MsgString.PlayLoopSound, "water-倒水");
            // The second looping sound takes the place of the first, and the music's loop is
            // untouched.
            Assert.Equal([music.Clip, "audio/watersort/pour-loop"], game.Audio.Loops.Select(loop => loop.Clip));
            Msg.Send(MsgID.StopLoopSound);
            Assert.Equal([music.Clip, null], game.Audio.Loops.Select(loop => loop.Clip));
        });
        installation.Play(game =>
        {
            game.Run(1);
            Assert.False(Msg.Send(MsgID.GetSoundStatus)!._B);
            Assert.Equal(0, game.Audio.Loops[0].Volume);
        });
    }
}
