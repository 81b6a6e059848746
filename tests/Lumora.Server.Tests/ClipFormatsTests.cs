/*
 * Checks which clip files the backend offers to phones that can play different clip formats. Each
 * test generates a short synthetic clip in a folder, imports it through the server's own services,
 * then reads the avatar list over HTTP to see which URLs are offered. One test starts from an MP4
 * clip and the other from a Motion JPEG clip that is converted after import. Both are skipped
 * where the MP4 tools are missing.
 */
using Lumora.Server.Seeding;
using Microsoft.Extensions.DependencyInjection;
using Lumora.Server.Tests.Support;
using Lumora.Volumetric;
using Lumora.Volumetric.Mp4;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Server.Tests;

/// <summary>Format-2 clips in the backend: imported with a format-1 copy, converted from stored format-1 clips, offered by what the client plays.</summary>
public sealed class ClipFormatsTests
{
    /// <summary>
    /// SkippableFact is needed for the Skip calls in SkipWithoutMp4 to be reported as skipped and
    /// not as failed.
    /// </summary>
    [SkippableFact]
    public async Task A_format_2_folder_imports_with_renamed_renditions_and_a_format_1_copy_for_clients_that_play_only_that()
    {
        SkipWithoutMp4();
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        var folder = Path.Combine(backend.DataFolder, "incoming");
        // A frame size of 64 with one smaller width of 32 gives two renditions, which the file
        // names checked below reflect.
        PerformerGenerator.Write(new PerformerOptions
        {
            DurationSeconds = 1, FrameRate = 10, FrameSize = 64, Format = ClipFileFormat.Mp4,
            Mp4Encoding = Mp4EncodingOptions.Default with { SmallerWidths = [32], Preset = "veryfast" },
        }, folder, "take");

        var id = await ImportAsync(backend, folder, publisher);

        // A phone that sends no formats header is offered format 2.
        var (mp4Clip, mp4Metadata) = await OfferedAsync(backend, id, formats: null);
        Assert.EndsWith($"/content/clips/{id}.64.mp4", mp4Clip);
        Assert.EndsWith($"/content/clips/{id}.json", mp4Metadata);
        using var http = new HttpClient();
        var metadata = ClipMetadata.Parse(await http.GetStringAsync(mp4Metadata));
        // The files were generated under the name "take", so these names show that the metadata
        // was rewritten to match the renamed files, widest first.
        Assert.Equal([$"{id}.64.mp4", $"{id}.32.mp4"], metadata.Renditions!.Select(r => r.File));
        // An MP4 file opens with a four-byte box size and then the type "ftyp", hence the offset
        // of 4. Names in the metadata are resolved against the metadata's own URL.
        foreach (var rendition in metadata.Renditions!)
            Assert.Equal("ftyp", System.Text.Encoding.ASCII.GetString(await http.GetByteArrayAsync(new Uri(new Uri(mp4Metadata), rendition.File)), 4, 4));

        var (aviClip, aviMetadata) = await OfferedAsync(backend, id, formats: "1");
        Assert.EndsWith($"/content/clips/{id}.avi", aviClip);
        Assert.Equal(ClipMetadata.MotionJpegFormatVersion, ClipMetadata.Parse(await http.GetStringAsync(aviMetadata)).FormatVersion);
        // An AVI file is a RIFF container, and its mark stands at the very start.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(await http.GetByteArrayAsync(aviClip), 0, 4));
        Assert.Equal((mp4Clip, mp4Metadata), await OfferedAsync(backend, id, formats: "1,2"));
    }

    [SkippableFact]
    public async Task Converting_stored_clips_offers_format_2_and_keeps_the_original_for_format_1_clients()
    {
        SkipWithoutMp4();
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite);
        var publisher = await backend.PublisherAsync();
        var folder = Path.Combine(backend.DataFolder, "incoming");
        PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 1, FrameRate = 10, FrameSize = 64 }, folder, "old");
        var id = await ImportAsync(backend, folder, publisher);
        // Records the URLs, and below the bytes, before converting, so that both can be compared
        // with what a format-1 client gets afterwards.
        var before = await OfferedAsync(backend, id, formats: "1");
        using var http = new HttpClient();
        var originalBytes = await http.GetByteArrayAsync(before.Clip);

        // The converter runs in a scope of its own, which is disposed before the list is read
        // again.
        await using (var scope = backend.Backend.Services.CreateAsyncScope())
            Assert.Equal(new StoredClipConverter.Outcome(1, 0), await scope.ServiceProvider.GetRequiredService<StoredClipConverter>().ConvertAsync(CancellationToken.None));

        var (clip, metaData) = await OfferedAsync(backend, id, formats: null);
        Assert.EndsWith($"/content/clips/{id}.64.mp4", clip);
        Assert.Equal(ClipMetadata.Mp4FormatVersion, ClipMetadata.Parse(await http.GetStringAsync(metaData)).FormatVersion);
        Assert.Equal(before, await OfferedAsync(backend, id, formats: "1"));
        // Equal URLs alone would not show that the file behind them was left untouched, so its
        // content is compared too.
        Assert.Equal(originalBytes, await http.GetByteArrayAsync(before.Clip));
    }

    /// <summary>
    /// Must run first in a test, before a backend is started or a clip is generated. Each reason is
    /// null when the tool can be used, and otherwise becomes the skip message.
    /// </summary>
    private static void SkipWithoutMp4()
    {
        Skip.If(FfmpegTool.MissingReason is not null, FfmpegTool.MissingReason);
        Skip.If(Mp4ClipReader.UnsupportedReason is not null, Mp4ClipReader.UnsupportedReason);
    }

    private static async Task<string> ImportAsync(TestBackend backend, string folder, TestUser publisher)
    {
        await using var scope = backend.Backend.Services.CreateAsyncScope();
        var avatars = await scope.ServiceProvider.GetRequiredService<AvatarImporter>()
            .ImportAsync(ClipFiles.FromFolder(folder), new AvatarImport("Take", publisher.Id), CancellationToken.None);
        // Each folder holds a single generated clip, so the first avatar is the one wanted.
        return avatars[0].Id;
    }

    /// <summary>The clip and metadata URLs the avatar's record offers a phone that names <paramref name="formats"/> (or none).</summary>
    private static async Task<(string Clip, string MetaData)> OfferedAsync(TestBackend backend, string id, string? formats)
    {
        // A new phone for each call keeps a formats header from one call out of the next.
        var phone = backend.NewPhone();
        if (formats is not null)
            phone.Headers.Add(ClipFormatsHeader.Name, formats);
        var avatar = (await phone.GetAsync("/media/listallavatar?")).Success().Json.GetProperty("avatarList").EnumerateArray()
            .Single(a => a.GetProperty("_id").GetString() == id);
        return (avatar.GetProperty("avatarClipURL").GetString()!, avatar.GetProperty("metaDataURL").GetString()!);
    }
}
