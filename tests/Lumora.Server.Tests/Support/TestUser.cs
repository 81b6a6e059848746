namespace Lumora.Server.Tests.Support;

/// <summary>A signed-up account and the phone signed in as it.</summary>
public sealed record TestUser(Phone Phone, string Id, string Email, string Password);
