using Lumora.Server.Accounts;

namespace Lumora.Server.Api.Requests;

/// <summary>
/// The session rule for every endpoint: a handler that takes an <see cref="IUserRequest"/> runs only when the
/// request comes from the session of the user it names. Endpoints without such a request are left as they are.
/// </summary>
public static class SessionUserFilter
{
    public static TBuilder WithSessionRule<TBuilder>(this TBuilder builder) where TBuilder : IEndpointConventionBuilder =>
        builder.AddEndpointFilterFactory((factory, next) =>
        {
            var index = Array.FindIndex(factory.MethodInfo.GetParameters(), p => p.ParameterType.IsAssignableTo(typeof(IUserRequest)));
            if (index < 0)
                return next;
            return async invocation =>
            {
                var request = invocation.GetArgument<IUserRequest>(index);
                var sessions = invocation.HttpContext.RequestServices.GetRequiredService<SessionService>();
                await sessions.RequireUserAsync(invocation.HttpContext, request.UserId);
                return await next(invocation);
            };
        });
}
