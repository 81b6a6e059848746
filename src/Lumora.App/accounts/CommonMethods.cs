using System.Text.RegularExpressions;
using Lumora.Platform.Engine;

/// <summary>The e-mail test of the account forms, and showing or hiding every child of this object.</summary>
public sealed class CommonMethods : Component
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    // Linear-time matching: the nested repetitions of the pattern would let a long crafted text backtrack for ages.
    private static readonly Regex EmailPattern = new(MatchEmailPattern, RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>Whether the whole text matches <see cref="MatchEmailPattern"/>; false for no text at all.</summary>
    public static bool IsEmail(string? email) => email is not null && EmailPattern.IsMatch(email);

    /// <summary>Shows (true) or hides (false) every direct child of this object.</summary>
    public void _SetAllChildrenActiveState(bool state)
    {
        foreach (var child in SceneObject.Children)
        {
            child.SetActive(state);
        }
    }
}
