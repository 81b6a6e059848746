/*
 * Sends the notification as a form post to a server that is already running, so it uses
 * CliHost.RunAsync without opening the application or its database. The local settings still
 * matter: their data folder supplies the admin key and, without --server, the address. The
 * server's answer is printed on success.
 */
using System.CommandLine;
using Lumora.Server.Hosting;

namespace Lumora.Server.Cli;

/// <summary>"push TITLE BODY [--avatar ID]": sends a notification to every app listening on the running server's topic.</summary>
public static class PushCommand
{
    public static Command Create()
    {
        var title = new Argument<string>("TITLE");
        var body = new Argument<string>("BODY");
        var avatar = new Option<string?>("--avatar") { Description = "Id of the avatar a tap on the notification opens" };
        var server = new Option<string?>("--server") { Description = "Base URL of the running server (default: the address it wrote into its data folder)" };
        var command = new Command("push", "Send a push notification to the topic /topics/all") { title, body, avatar, server };
        command.SetAction((parseResult, ct) => CliHost.RunAsync(async () =>
        {
            var settings = ServerSettings.FromConfiguration(CliHost.Configuration(parseResult));
            // The address file is read only when --server is absent, so a given server needs no
            // such file.
            var baseUrl = parseResult.GetValue(server) ?? ReadAddress(settings.DataFolder);
            using var http = new HttpClient();
            // Trimming the slash keeps a base URL ending in "/" from producing "//push/send".
            // Without --avatar, avatarToOpen is sent as empty text.
            using var request = new HttpRequestMessage(HttpMethod.Post, baseUrl.TrimEnd('/') + "/push/send")
            {
                Content = new FormUrlEncodedContent(new Dictionary<string, string>
                {
                    ["title"] = parseResult.GetRequiredValue(title),
                    ["body"] = parseResult.GetRequiredValue(body),
                    ["avatarToOpen"] = parseResult.GetValue(avatar) ?? "",
                }),
            };
            // The key comes from the local data folder even when --server names another machine.
            request.Headers.Add(AdminKey.HeaderName, AdminKey.LoadOrCreate(settings.DataFolder).Value);
            using var response = await http.SendAsync(request, ct);
            var answer = await response.Content.ReadAsStringAsync(ct);
            // RunAsync turns this exception, and the HttpRequestException of a failed connection,
            // into a message and exit code 1.
            if (!response.IsSuccessStatusCode)
                throw new InvalidOperationException($"The server refused the push: {answer}");
            Console.WriteLine(answer);
        }));
        return command;
    }

    /// <summary>
    /// Trimming removes a trailing line break that would otherwise end up inside the request URL.
    /// </summary>
    private static string ReadAddress(string dataFolder)
    {
        var path = Path.Combine(dataFolder, ServerApplication.AddressFileName);
        return File.Exists(path)
            ? File.ReadAllText(path).Trim()
            : throw new InvalidOperationException($"No running server found ({path} is missing); give --server");
    }
}
