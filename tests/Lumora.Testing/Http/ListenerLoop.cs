using System.Net;

namespace Lumora.Testing.Http;

/// <summary>Accepts requests on a started listener until it closes, serving each on the thread pool.</summary>
public static class ListenerLoop
{
    public static async Task Run(HttpListener listener, Func<HttpListenerContext, Task> serve)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => serve(context));
        }
    }
}
