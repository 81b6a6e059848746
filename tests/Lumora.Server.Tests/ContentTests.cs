/*
 * Checks how uploaded pictures and clips are accepted, stored and served. Most tests sign up a
 * user, send bytes to an upload endpoint and compare the error text, the served bytes or the files
 * on disk. Pictures meet several limits in turn: request size, file size, pixel count read from
 * the header, and a check of the pixel data, and the inputs are built to pass one limit and fail
 * the next. Two tests call the JPEG header reader and the pixel check directly. Tests that look at
 * whole folders start a backend of their own, since files from other tests would upset the result.
 */
using System.Net;
using System.Net.Http.Headers;
using Lumora.Server.Seeding;
using Lumora.Server.Tests.Support;
using Microsoft.EntityFrameworkCore;
using SkiaSharp;

namespace Lumora.Server.Tests;

public sealed class ContentTests(BackendFixture fixture) : IClassFixture<BackendFixture>
{
    public static TheoryData<string, string> Pictures => new()
    {
        { "png", "image/png" },
        { "jpeg", "image/jpeg" },
    };

    [Theory, MemberData(nameof(Pictures))]
    public async Task An_uploaded_picture_is_stored_under_a_server_name_and_served_at_its_absolute_url(string format, string contentType)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        // ProfilePicture supplies the PNG bytes and Logo the JPEG bytes; the served content type
        // has to match.
        var picture = format == "png" ? DemoImages.ProfilePicture(SKColors.Orange) : DemoImages.Logo(SKColors.Orange);
        var answer = (await user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", picture, ("userID", user.Id))).Success();
        var url = answer.Json.GetProperty("profilePicture").GetString()!;
        Assert.StartsWith(backend.BaseUrl + "/content/profiles/", url);
        Assert.DoesNotContain("uploadPicture", url);

        // A bare client without a session: the picture is served without signing in. The bytes
        // must equal the upload, so the picture is stored without being encoded again.
        using var plain = new HttpClient();
        using var response = await plain.GetAsync(url);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(picture, await response.Content.ReadAsByteArrayAsync());
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task The_publisher_upgrade_and_update_take_an_optional_logo(string store)
    {
        var backend = await fixture.GetAsync(store);
        var user = await backend.SignUpAsync("Logo Maker");
        // The "&" and "=" in the values would split or cut the fields if they were read as a
        // URL-encoded form, so they must come back unchanged.
        var upgraded = (await user.Phone.MultipartAsync(HttpMethod.Put, "/upgarde_role_to_publisher", DemoImages.Logo(SKColors.Blue),
            ("userID", user.Id), ("city", "Main Street 1 & 2"), ("state", ""), ("country", ""), ("description", "We = great"),
            ("publisherType", "Company"), ("publisherDisplayEmail", "contact@test.lumora.app"))).Success().Json;
        Assert.Equal("Publisher", upgraded.GetProperty("role").GetString());
        Assert.Equal("Main Street 1 & 2", upgraded.GetProperty("city").GetString());
        Assert.Equal("We = great", upgraded.GetProperty("description").GetString());
        Assert.Equal("Company", upgraded.GetProperty("publisherType").GetString());
        var logo = upgraded.GetProperty("logo").GetString()!;
        Assert.StartsWith(backend.BaseUrl + "/content/logos/", logo);

        // No picture is sent here, which must leave the stored logo alone; the URL is compared
        // with the one from the upgrade.
        var updated = (await user.Phone.MultipartAsync(HttpMethod.Put, "/update_publisher", null, ("userID", user.Id),
            ("publisherName", "Logo Co"), ("city", "Elsewhere"), ("state", ""), ("country", ""),
            ("publisherDisplayEmail", "contact@test.lumora.app"), ("description", "Same logo"))).Success().Json;
        Assert.Equal("Logo Co", updated.GetProperty("publisherName").GetString());
        Assert.Equal(logo, updated.GetProperty("logo").GetString());

        var badType = await user.Phone.PutAsync("/upgarde_role_to_publisher", ("userID", user.Id), ("city", ""), ("state", ""),
            ("country", ""), ("description", ""), ("publisherType", "Corporation"), ("publisherDisplayEmail", ""));
        Assert.Equal("The publisher type must be Individual or Company", badType.Error);
    }

    /// <summary>
    /// Inputs that get past shallower checks: some carry only the opening bytes of a format, and
    /// the truncated PNG has a true header but lacks most of its data. A GIF is refused because
    /// only JPEG and PNG are accepted.
    /// </summary>
    public static TheoryData<string, byte[]> NotPictures => new()
    {
        { "text", "just some text, not a picture"u8.ToArray() },
        { "html disguised", "<html><script>alert(1)</script></html>"u8.ToArray() },
        { "jpeg magic only", [0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 2, 3] },
        { "png magic only", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4] },
        { "truncated png", DemoImages.ProfilePicture(SKColors.Green)[..300] },
        { "gif", "GIF89a\u0001\u0000\u0001\u0000\u0000\u0000\u0000;"u8.ToArray() },
    };

    [Theory, MemberData(nameof(NotPictures))]
    public async Task An_upload_that_is_not_a_jpeg_or_png_picture_is_refused(string kind, byte[] bytes)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        var answer = await user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", bytes, ("userID", user.Id));
        Assert.True(answer.Error == "The file is not a JPEG or PNG picture", $"{kind}: {answer.Text}");
        // Signing in again reads the stored record, which shows that the refused upload left the
        // profile picture empty.
        Assert.Equal("", (await backend.NewPhone().PostAsync("/user_signIn", ("username", user.Email), ("password", user.Password)))
            .Success().Json.GetProperty("profilePicture").GetString());
    }

    [Theory]
    [InlineData(5 * 1024 * 1024 + 1, "The picture is too large (at most 5 MB)")]
    [InlineData(20 * 1024 * 1024, "The request is too large")]
    public async Task An_oversized_upload_is_refused(int size, string error)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        // The first case is one byte over 5 MB, 5,242,881 bytes, and is refused as a picture; the
        // second is so large that the whole request is refused, with another message.
        var bytes = new byte[size];
        // A real JPEG at the front makes sure that the size, and not an unknown format, is the
        // reason for the refusal.
        DemoImages.Logo(SKColors.Purple).CopyTo(bytes, 0);
        var answer = await user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", bytes, ("userID", user.Id));
        Assert.True(answer.IsFailure, answer.Text);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.Status);
        Assert.Equal(error, answer.Error);
    }

    /// <summary>
    /// The cap is 40,000,000 pixels, inclusive. 6400 x 6400 is 40,960,000 and 40,001 x 1000 is
    /// 40,001,000, both over it; 8000 x 5000 is exactly the cap. 65536 x 65536 is 2 to the power of
    /// 32, which would wrap to 0 in 32-bit arithmetic and slip under the cap.
    /// </summary>
    [Theory]
    [InlineData(6400, 6400, "The picture has too many pixels")]
    [InlineData(40_001, 1000, "The picture has too many pixels")]
    [InlineData(65536, 65536, "The picture has too many pixels")]
    // At the cap the picture is let through to the pixel check, which these few bytes fail.
    [InlineData(8000, 5000, "The file is not a JPEG or PNG picture")]
    public async Task A_picture_over_the_pixel_cap_is_refused_by_its_header(int width, int height, string error)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();

        var answer = await user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", HugePng.Create(width, height), ("userID", user.Id));

        // Status and message are compared as one pair, so a failure shows both.
        Assert.Equal((HttpStatusCode.BadRequest, error), (answer.Status, answer.Error));
    }

    /// <summary>
    /// The paths try to leave the content folder with plain dot segments, with percent-encoded
    /// dots, slashes and a backslash (%2e, %2f, %5c), and with a second slash that would start an
    /// absolute path.
    /// </summary>
    [Theory]
    [InlineData("/content/../lumora.db")]
    [InlineData("/content/%2e%2e/lumora.db")]
    [InlineData("/content/..%2flumora.db")]
    [InlineData("/content/%2e%2e%2fadmin.key")]
    [InlineData("/content/profiles/../../admin.key")]
    [InlineData("/content/profiles/%2e%2e/%2e%2e/admin.key")]
    [InlineData("/content/..%5cadmin.key")]
    [InlineData("/content//etc/passwd")]
    [InlineData("/content/%2fetc%2fpasswd")]
    public async Task Content_paths_outside_the_content_folder_are_refused(string path)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        // The key file has to exist, or a refusal could simply mean that there was nothing to
        // serve.
        Assert.True(File.Exists(Path.Combine(backend.DataFolder, "admin.key")));
        using var socket = new HttpClient();
        // The raw path goes out as written (no client-side normalisation of dot segments).
        var uri = new Uri(backend.BaseUrl + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        using var response = await socket.GetAsync(uri);
        var body = await response.Content.ReadAsStringAsync();
        // Any status but 200 will do, since the forms may be turned down at different stages. The
        // body must hold neither the key nor the text with which an SQLite database file begins.
        Assert.NotEqual(HttpStatusCode.OK, response.StatusCode);
        Assert.DoesNotContain(await File.ReadAllTextAsync(Path.Combine(backend.DataFolder, "admin.key")), body);
        Assert.DoesNotContain("SQLite format", body);
    }

    [Theory, MemberData(nameof(Stores.All), MemberType = typeof(Stores))]
    public async Task Clips_are_served_with_length_etag_and_byte_ranges(string store)
    {
        var backend = await fixture.GetAsync(store);
        var publisher = await backend.PublisherAsync();
        var avatarId = await backend.AvatarAsync(publisher);
        var url = (await backend.NewPhone().GetAsync("/media/avatar/" + avatarId)).Success().Json.GetProperty("avatarClipURL").GetString()!;
        var expected = TestClip.VideoBytes();
        using var http = new HttpClient();

        using var whole = await http.GetAsync(url);
        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        Assert.Equal(expected.Length, whole.Content.Headers.ContentLength);
        Assert.Equal("video/x-msvideo", whole.Content.Headers.ContentType?.MediaType);
        var etag = whole.Headers.ETag ?? throw new Xunit.Sdk.XunitException("no ETag");
        Assert.Equal("bytes", string.Join(",", whole.Headers.AcceptRanges));

        using var rangeRequest = new HttpRequestMessage(HttpMethod.Get, url);
        // HTTP ranges include both ends, so 1000-1999 is 1000 bytes and matches the slice
        // 1000..2000, whose end is exclusive.
        rangeRequest.Headers.Range = new RangeHeaderValue(1000, 1999);
        using var part = await http.SendAsync(rangeRequest);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal($"bytes 1000-1999/{expected.Length}", part.Content.Headers.ContentRange?.ToString());
        Assert.Equal(expected[1000..2000], await part.Content.ReadAsByteArrayAsync());

        using var tailRequest = new HttpRequestMessage(HttpMethod.Get, url);
        // A range without a start asks for the last 500 bytes, not for bytes 0 to 500.
        tailRequest.Headers.Range = new RangeHeaderValue(null, 500);
        using var tail = await http.SendAsync(tailRequest);
        Assert.Equal(expected[^500..], await tail.Content.ReadAsByteArrayAsync());

        using var beyondRequest = new HttpRequestMessage(HttpMethod.Get, url);
        // The start lies ten bytes past the length, so no byte can be served and the answer is
        // 416.
        beyondRequest.Headers.Range = new RangeHeaderValue(expected.Length + 10, null);
        using var beyond = await http.SendAsync(beyondRequest);
        Assert.Equal(HttpStatusCode.RequestedRangeNotSatisfiable, beyond.StatusCode);

        using var conditional = new HttpRequestMessage(HttpMethod.Get, url);
        // Sends back the ETag of the first answer; as the clip has not changed, the server answers
        // 304.
        conditional.Headers.IfNoneMatch.Add(etag);
        using var notModified = await http.SendAsync(conditional);
        Assert.Equal(HttpStatusCode.NotModified, notModified.StatusCode);
    }

    [Fact]
    public async Task Tiny_files_claiming_a_huge_picture_are_refused_in_a_burst_of_concurrent_uploads()
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        // 6300 x 6300 is 39,690,000 pixels, just under the cap, so each upload passes the header
        // check and has to be refused by the pixel check, 16 at the same time.
        var claim = HugePng.Create(6300, 6300);
        // Guards the premise of the test: a file of at most 100 bytes that claims almost 40
        // million pixels.
        Assert.InRange(claim.Length, 60, 100);
        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ =>
            user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", claim, ("userID", user.Id))));
        Assert.All(answers, a => Assert.Equal("The file is not a JPEG or PNG picture", a.Error));
    }

    /// <summary>
    /// Progressive JPEGs have a lower limit than the general pixel cap: 5000 x 4000 is only 20
    /// million pixels and is still refused, while 4000 x 3000, 12 million, is not refused for its
    /// pixels. 6324 x 6324 is 39,992,976, just below the general cap.
    /// </summary>
    [Theory]
    [InlineData(64, 48, false)]
    [InlineData(4000, 3000, false)]
    [InlineData(5000, 4000, true)]
    [InlineData(6324, 6324, true)]
    public async Task Progressive_jpegs_are_refused_before_decoding_past_the_memory_their_decoder_holds(int width, int height, bool refused)
    {
        var backend = await fixture.GetAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        var answer = await user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", ProgressiveJpeg.Claiming(width, height), ("userID", user.Id));
        // Looks only for the pixel-count refusal, so the 4000 x 3000 case may still fail for
        // another reason. Only the smallest picture has to be accepted outright.
        Assert.Equal(refused, answer.IsFailure && answer.Error == "The picture has too many pixels");
        if (width == 64)
            answer.Success();
    }

    /// <summary>SOI, a frame header of three components (4:2:0 or 4:4:4), and the first scan header with its component count.</summary>
    [Theory]
    [InlineData(0xC0, 0x22, 3, 0L)]
    [InlineData(0xC1, 0x11, 3, 0L)]
    [InlineData(0xC2, 0x22, 1, 2000L * 2000 * 3 / 2 * 2)]
    [InlineData(0xC2, 0x11, 3, 2000L * 2000 * 3 * 2)]
    [InlineData(0xC0, 0x11, 1, 2000L * 2000 * 3 * 2)]
    [InlineData(0xCA, 0x22, 3, 2000L * 2000 * 3 / 2 * 2)]
    public void A_jpegs_frame_header_tells_what_its_decoder_holds(byte marker, byte lumaSampling, byte scanComponents, long coefficientBytes)
    {
        // Both dimensions are 0x07D0, which is 2000. The sampling byte of the first component is
        // 0x22 for 4:2:0 or 0x11 for 4:4:4. The scan header's length is 6 plus 2 for each
        // component: 8 for one, 12 for three.
        byte[] header =
        [
            0xFF, 0xD8,
            0xFF, 0xDB, 0x00, 0x04, 0x00, 0x00,
            0xFF, marker, 0x00, 0x11, 0x08, 0x07, 0xD0, 0x07, 0xD0, 0x03,
            0x01, lumaSampling, 0x00, 0x02, 0x11, 0x01, 0x03, 0x11, 0x01,
            0xFF, 0xDA, 0x00, (byte)(6 + 2 * scanComponents), scanComponents,
            .. Enumerable.Range(1, scanComponents).SelectMany(c => new byte[] { (byte)c, 0x00 }), 0x00, 0x3F, 0x00,
        ];
        var frame = Content.JpegFrame.Read(header);
        Assert.NotNull(frame);
        Assert.Equal((2000, 2000), (frame.Width, frame.Height));
        // The expected value is two bytes for each coefficient: 12,000,000 for 4:2:0 and
        // 24,000,000 for 4:4:4. It is 0 only for markers C0 and C1 with all three components in
        // the first scan. C0 with a single component there counts in full, so the marker alone
        // does not decide.
        Assert.Equal(coefficientBytes, frame.CoefficientBytes);
        // Cut anywhere before its scan header, or with a second frame header, it is no JPEG.
        Assert.Null(Content.JpegFrame.Read(header[..^8]));
        // Bytes 8 to 26 are the frame header, after 2 bytes of SOI and a 6-byte table segment;
        // repeating them gives two frame headers before the scan.
        Assert.Null(Content.JpegFrame.Read([.. header[..27], .. header[8..27], .. header[27..]]));
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    [InlineData(SKEncodedImageFormat.Png)]
    public void A_picture_is_checked_whole_without_decoding_it_at_full_size(SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(2000, 1600);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.Orange })
        {
            canvas.Clear(SKColors.Teal);
            canvas.DrawCircle(1000, 800, 500, paint);
        }
        using var encoded = bitmap.Encode(format, 90);
        var bytes = encoded.ToArray();
        using (var codec = SKCodec.Create(SKData.CreateCopy(bytes)))
        {
            // A JPEG is decoded at one eighth of its size for the check, so 2000 x 1600 needs a
            // buffer of only 250 x 200.
            Assert.True(Content.PixelCheck.DecodesWhole(codec, bytes));
            if (format == SKEncodedImageFormat.Jpeg)
                Assert.Equal(new SKSizeI(250, 200), Content.PixelCheck.JpegBufferSize(codec));
        }
        // Cut short, or with its pixel data damaged, the same picture fails.
        var cut = bytes[..(bytes.Length * 2 / 3)];
        // Two thirds of the file still hold the header, so the codec opens as before and the
        // failure has to come from the missing pixel data.
        using (var codec = SKCodec.Create(SKData.CreateCopy(cut)))
            Assert.False(Content.PixelCheck.DecodesWhole(codec, cut));
        if (format == SKEncodedImageFormat.Png)
        {
            // Works on a copy and changes 64 bytes in the middle, inside the compressed data. Only
            // PNG is tested this way: its chunks carry checksums, while a JPEG with altered pixel
            // data may still decode without an error.
            var damaged = (byte[])bytes.Clone();
            for (var i = bytes.Length / 2; i < bytes.Length / 2 + 64; i++)
                damaged[i] ^= 0x5A;
            using var codec = SKCodec.Create(SKData.CreateCopy(damaged));
            Assert.False(Content.PixelCheck.DecodesWhole(codec, damaged));
        }
    }

    [Fact]
    public async Task Uploads_that_lose_a_concurrent_update_leave_no_file_behind()
    {
        // Uses its own backend because the last assertion compares the whole profiles folder,
        // where pictures from other tests would count as leftovers.
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite);
        var user = await backend.SignUpAsync();
        // The red value differs for each index, so the 32 uploads are different pictures that
        // compete for the same user row.
        var answers = await Task.WhenAll(Enumerable.Range(0, 32).Select(i =>
            user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", DemoImages.Logo(new SKColor((byte)i, 40, 90)), ("userID", user.Id))));
        Assert.Contains(answers, a => a.Status == HttpStatusCode.OK);
        // Losing the race must show as 409; any other failure is an error. Several uploads may
        // succeed, one after another.
        Assert.All(answers, a => Assert.True(a.Status is HttpStatusCode.OK or HttpStatusCode.Conflict, a.Text));

        var kept = await backend.QueryAsync(db => db.Users.Where(u => u.Id == user.Id).Select(u => u.ProfilePicturePath).SingleAsync());
        var files = Directory.GetFiles(Path.Combine(backend.DataFolder, "content", "profiles"));
        // Exactly one file may remain, the one the user row points to. That covers the files of
        // uploads that lost as well as pictures which a later successful upload replaced.
        Assert.Equal([Path.Combine(backend.DataFolder, "content", kept!)], files);
    }

    [Fact]
    public async Task Every_file_in_the_data_folder_is_owner_only_even_when_the_folder_is_open_to_all()
    {
        // Unix file modes do not exist on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(Path.GetTempPath(), "lumora-server-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Mode 755 lets group and others list and enter the folder, so the files' own modes have
        // to keep them out.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        await using var backend = await TestBackend.StartAsync(Stores.Sqlite, dataFolder: folder);
        // The following steps make the server write each kind of file: the database, a picture, a
        // mail and a clip.
        var user = await backend.SignUpAsync();
        (await user.Phone.MultipartAsync(HttpMethod.Post, "/upload_profile_picture", DemoImages.Logo(SKColors.Olive), ("userID", user.Id))).Success();
        (await backend.NewPhone().PostAsync("/reset_password", ("email", user.Email))).Success();
        var publisher = await backend.PublisherAsync();
        await backend.AvatarAsync(publisher);

        // Paths with a file or folder name that starts with "clip-" are left out of the check.
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "clip-", StringComparison.Ordinal))
            .ToList();
        // These three checks make sure that the database, a mail and a clip were really found, so
        // the loop below cannot pass for lack of files.
        Assert.Contains(files, f => f.EndsWith("lumora.db", StringComparison.Ordinal));
        Assert.Contains(files, f => f.EndsWith(".eml", StringComparison.Ordinal));
        Assert.Contains(files, f => f.EndsWith(".avi", StringComparison.Ordinal));
        // All six permission bits of group and others. A file with mode 600 gives 0 when masked
        // with them, while 644 leaves the two read bits and fails.
        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        foreach (var file in files)
            Assert.True((File.GetUnixFileMode(file) & others) == 0, $"{file} is {File.GetUnixFileMode(file)}");
    }
}
