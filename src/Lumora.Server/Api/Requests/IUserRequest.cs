namespace Lumora.Server.Api.Requests;

/// <summary>A request that names a user: it is served only to that user's own session (see <see cref="SessionUserFilter"/>).</summary>
public interface IUserRequest
{
    string UserId { get; }
}
