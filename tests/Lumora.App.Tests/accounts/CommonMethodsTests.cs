/*
 * Fixes what CommonMethods.IsEmail answers for sample texts, for null and for a very long input,
 * and also the exact text of its pattern, so a rewritten pattern fails here even if each sample
 * still gets the same answer.
 */
namespace Lumora.App.Tests.Accounts;

public sealed class CommonMethodsTests
{
    /// <summary>
    /// Some rows turn on details of the pattern: a one-character name must be a letter, so 1@
    /// fails; a domain label before a dot needs two characters, so e.com fails; the last part has 2
    /// to 4 letters, so travel fails; and $ also matches before a final newline, so that row
    /// passes.
    /// </summary>
    [Theory]
    [InlineData("a@example.com", true)]
    [InlineData("ab@ex.io", true)]
    [InlineData("first.last@mail.example.info", true)]
    [InlineData("a.b.c@example.co", true)]
    [InlineData("x_y-z@my-host.org", true)]
    [InlineData("user@127.0.0.1", true)]
    [InlineData("ünï@example.com", true)]
    [InlineData("ab@example.com\n", true)]
    [InlineData("1@example.com", false)]
    [InlineData("ab@e.com", false)]
    [InlineData("ab@example.travel", false)]
    [InlineData("ab@example", false)]
    [InlineData("ab@Example.COM", true)]
    [InlineData("ab@example.c0m", false)]
    [InlineData("ab@@example.com", false)]
    [InlineData("ab example@example.com", false)]
    [InlineData(".ab@example.com", false)]
    [InlineData("ab@example.com ", false)]
    [InlineData("", false)]
    public void The_email_pattern_accepts_and_rejects_as_written(string email, bool valid)
    {
        Assert.Equal(valid, CommonMethods.IsEmail(email));
    }

    [Fact]
    public void No_text_at_all_is_not_an_email()
    {
        Assert.False(CommonMethods.IsEmail(null));
    }

    [Fact]
    public void A_long_crafted_text_is_rejected_at_once()
    {
        // Nested repetitions that would backtrack for ages in a backtracking engine.
        var crafted = "ab@" + string.Concat(Enumerable.Repeat("aaaaaaaaaa", 5000)) + "!";
        Assert.False(CommonMethods.IsEmail(crafted));
    }

    [Fact]
    public void The_pattern_is_the_one_of_the_account_forms()
    {
        Assert.Equal(
            @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$",
            CommonMethods.MatchEmailPattern);
    }
}
