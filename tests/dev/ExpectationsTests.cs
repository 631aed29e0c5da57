/*
 * Checks that a play script's expectation is refused when words are left over or an option lacks
 * its number, and is followed when its options are complete. Both tests go through Verify, which
 * wraps the text in a script line and passes Step as the way to let frames pass.
 */
using Anatomo.Dev.Playing;

namespace Anatomo.Tests.Dev;

public sealed class ExpectationsTests : GameTest
{
    [Theory]
    [InlineData("expect text Spinal cord")]
    [InlineData("expect no log Email Signup")]
    [InlineData("expect Camera:Transform.Position.X > $start + 5")]
    [InlineData("expect count Camera > 0 1")]
    [InlineData("expect no scene Nowhere within")]
    public void WordsThatWouldBeIgnoredFailTheLine(string text)
    {
        // No scene is loaded here, so the message matters: it shows that the wording was refused,
        // not that a condition turned out false.
        var failure = Assert.Throws<PlayFailure>(() => Verify(text));
        Assert.Contains("cannot follow the expectation", failure.Message);
    }

    [Theory]
    [InlineData("expect no scene Nowhere within 0.1")]
    [InlineData("expect no text \"Spinal cord\" wiggling 4")]
    [InlineData("expect count Camera = 1")]
    [InlineData("expect Camera:Transform.Position.Z < 0 within 1")]
    public void AnExpectationMayBeFollowedByItsOptions(string text)
    {
        Load("- { name: Camera, position: [0, 0, -10], components: [Camera] }");
        Verify(text);
    }

    void Verify(string text) => new Expectations(Host).Verify(new ScriptLine("check.play", 1, text), () => Step());
}
