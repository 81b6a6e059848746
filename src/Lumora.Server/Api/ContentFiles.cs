using Lumora.Server.Content;
using Microsoft.AspNetCore.StaticFiles;

namespace Lumora.Server.Api;

/// <summary>
/// Serves the content store's files, when this server serves them, under "/content/" with Content-Length, ETag
/// and range requests. The store's file provider refuses paths that leave its root; only known file types are served.
/// </summary>
public static class ContentFiles
{
    public static WebApplication UseContentFiles(this WebApplication app)
    {
        if (app.Services.GetRequiredService<IContentStore>().ServedFiles is not { } files)
            return app;
        var types = new FileExtensionContentTypeProvider();
        types.Mappings.Clear();
        types.Mappings[".avi"] = "video/x-msvideo";
        types.Mappings[".mp4"] = "video/mp4";
        types.Mappings[".json"] = "application/json";
        types.Mappings[".jpg"] = "image/jpeg";
        types.Mappings[".png"] = "image/png";
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            RequestPath = IContentStore.RequestPath,
            ContentTypeProvider = types,
            ServeUnknownFileTypes = false,
            OnPrepareResponse = file =>
            {
                file.Context.Response.Headers.XContentTypeOptions = "nosniff";
                file.Context.Response.Headers.CacheControl = "public, max-age=3600";
            },
        });
        return app;
    }
}
