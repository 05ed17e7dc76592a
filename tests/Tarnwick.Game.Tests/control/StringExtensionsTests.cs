/*
 * Checks that Localize asks whichever service Localization.Service holds at the time of the call,
 * and returns the key itself when no text is found. The service is static, so each test's instance
 * remembers it on creation and Dispose puts it back.
 */
using Tarnwick.Game.Control;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Tests.Progress;

namespace Tarnwick.Game.Tests.Control;

[Collection(GameStateCollection.Name)]
public sealed class StringExtensionsTests : IDisposable
{
    private readonly ILocalizationService previous = Localization.Service;

    public void Dispose() => Localization.Service = previous;

    [Fact]
    public void Localize_gives_the_english_text_at_start_and_the_key_for_an_unknown_one()
    {
        Assert.Equal("Level MAX", "level_max".Localize());
        Assert.Equal("no_such_text", "no_such_text".Localize());
    }

    [Fact]
    public void Localize_follows_the_services_current_language()
    {
        var service = new TextTableLocalization(EnglishTexts.Language, EnglishTexts.Table);
        service.AddLanguage("de", new Dictionary<string, string> { ["owned"] = "Im Besitz!" });
        Localization.Service = service;

        Assert.Equal("Owned!", "owned".Localize());
        Assert.True(service.SetLanguage("de"));
        Assert.Equal("Im Besitz!", "owned".Localize());
        // An unknown language is refused with false, and the language chosen before it stays
        // current.
        Assert.False(service.SetLanguage("xx"));
        Assert.Equal("de", service.CurrentLanguage);
    }
}
