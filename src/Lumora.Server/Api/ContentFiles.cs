using Lumora.Server.Content;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

namespace Lumora.Server.Api;

/// <summary>
/// Serves the content folder under "/content/" with Content-Length, ETag and range requests. The physical
/// file provider refuses paths that leave its root, and only known file types are served.
/// </summary>
public static class ContentFiles
{
    public static WebApplication UseContentFiles(this WebApplication app)
    {
        var store = app.Services.GetRequiredService<ContentStore>();
        Directory.CreateDirectory(store.Root);
        var types = new FileExtensionContentTypeProvider();
        types.Mappings.Clear();
        types.Mappings[".avi"] = "video/x-msvideo";
        types.Mappings[".json"] = "application/json";
        types.Mappings[".jpg"] = "image/jpeg";
        types.Mappings[".png"] = "image/png";
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(store.Root),
            RequestPath = ContentStore.RequestPath,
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
