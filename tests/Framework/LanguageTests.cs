/*
 * Checks how a language is chosen and how its texts are read. A saved pick goes before the
 * device's locale, and English is the fallback for both a locale and a pick that are not known.
 * The restart test shares one installation between its runs, so the saved pick carries over.
 */
namespace Pomelu.Tests.Framework;

public class LanguageTests
{
    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("pt_BR.UTF-8", "Portuguese")]
    [InlineData("zh-CHS", "ChineseSimplified")]
    [InlineData("zh", "ChineseSimplified")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant-CN", "ChineseTraditional")]
    [InlineData("fi-FI", "English")]
    [InlineData("", "English")]
    public void A_device_locale_picks_its_language(string locale, string name) => Assert.Equal(name, Language.OfLocale(locale).Name);

    [Fact]
    public void The_device_decides_until_the_player_picks_and_the_pick_outlives_a_restart()
    {
        using var installation = new Installation();
        installation.Options = installation.Options with { Locale = "de-DE" };
        installation.Play(game =>
        {
            game.Run(2);
            new LanguageWnd().Open();
            // German is in use and selected in the list, but nothing is stored until the player
            // picks.
            Assert.Equal(("Sprache", false), (game.TextOf("LanguageWnd/_BtmPanel/title"), Store.Has("lge")));
            Assert.True(game.Get<Button>("LanguageWnd/_List/10").Selected);

            game.Tap("LanguageWnd/_List/8");
            Assert.Equal(("언어", "ko"), (game.TextOf("LanguageWnd/_BtmPanel/title"), Locale.Code));
            Assert.False(game.Get<Button>("LanguageWnd/_List/10").Selected);
        });
        Assert.Equal("ko", installation.Play(_ => Locale.Code));

        installation.RunEngine(_ => Store.SetString("lge", "Klingon"));
        // The device is still set to de-DE, so an unknown saved name leads to English and not back
        // to the device's language.
        Assert.Equal("en", installation.Play(_ => Locale.Code));
    }

    [Fact]
    public void Texts_come_from_the_locale_file_and_a_missing_key_is_logged() =>
        Fixture.WithFile("cfg/locales/en.txt", "甲=old\r\n\r\nno pair\n 甲 =new =dropped\r乙{0}={0} of {0}", game =>
        {
            var label = new Label { _MText = "甲" };
            // The later line for a key wins. Its key is trimmed but its value is not, and whatever
            // follows a second equals sign is dropped, so " 甲 =new =dropped" gives "new " with its
            // space.
            Assert.Equal("new ", label.Text);
            label.MTextFormat("乙{0}", 1.5);
            Assert.Equal("1.5 of 1.5", label.Text);

            label._MText = "丙";
            Assert.Equal("", label.Text);
            label.MTextFormat("丙{0}", 3);
            // A plain text without an entry turns out empty, whereas a format without one is
            // filled in as it stands.
            Assert.Equal("丙3", label.Text);
            Assert.Equal(["There is no text for 丙", "There is no text for 丙{0}"], game.Errors.Select(error => error.Text));
            game.Errors.Clear();
        });
}
