/*
 * Checks the static calls of DeviceUtilities and QuillonSensorFusion against a simulated Android
 * side, without a device. The constructor enters a headless world and registers an IAndroidRuntime
 * there, and the static calls under test take no runtime argument, so what is registered in the
 * entered world decides their answers. That runtime is a recorder around the simulation, which
 * lets a test check the arguments sent as well as the value returned. Tests steer the simulation
 * through the shared settings and pose fields. One test enters a second world whose runtime has no
 * Android behind it.
 */
using System.Numerics;
using Lumora.Media;
using Lumora.Platform.Android;
using Lumora.Platform.Android.Simulated;
using Lumora.Platform.Media;
using Lumora.Testing;
using Lumora.Volumetric.Synthetic;
using Quillon;
using Quillon.Tracker;
using SkiaSharp;

namespace Lumora.App.Tests.Media;

public sealed class DeviceUtilitiesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IDisposable _scope;
    private readonly SimulatedSystemSettings _settings = new();
    private readonly RecordingRuntime _android;
    /// <summary>
    /// The simulated sensor gets a lambda over this field, not its value, so a test that assigns a
    /// new pose changes what the next reading returns.
    /// </summary>
    private Quaternion _pose = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f);

    public DeviceUtilitiesTests()
    {
        _scope = _host.World.Enter();
        // Must come before the runtime is built, because the simulated video utilities take the
        // IClipDecoder out of these services.
        _host.World.Services.AddClipPlayback();
        _android = new RecordingRuntime(new SimulatedAndroid(
            new SimulatedActivity(_settings, new SimulatedIntent()),
            _settings,
            new SimulatedVideoUtilities(DeviceUtilities.c_utilitiesClassName, _host.World.Services.Get<IClipDecoder>()),
            new SimulatedSensorFusion(QuillonSensorFusion.c_sensorFusionClassName, () => _pose)));
        _host.World.Services.Register<IAndroidRuntime>(_android);
    }

    public void Dispose()
    {
        // The world is left before the host that owns it is disposed.
        _scope.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Auto_rotation_is_on_exactly_when_the_setting_is_one(int setting, bool on)
    {
        // The value 2 is tried as well as 0, so a check for "not zero" would fail here: only 1
        // counts as on.
        _settings.PutInt("accelerometer_rotation", setting);

        Assert.Equal(on, DeviceUtilities.IsAutoRotateOn());
    }

    [Fact]
    public void The_thumbnail_is_asked_for_with_a_file_url_and_the_other_calls_with_the_bare_path()
    {
        var clip = PerformerGenerator.Write(new PerformerOptions { DurationSeconds = 1.5, FrameSize = 48, FrameRate = 10, WithAudio = false }, _host.DataFolder, "performer");

        var thumbnail = DeviceUtilities.GenThumbnail(clip.VideoPath);
        var length = DeviceUtilities.GetVideoLength(clip.VideoPath);
        var landscape = DeviceUtilities.IsVideoLandscape(clip.VideoPath);

        Assert.StartsWith("/", clip.VideoPath, StringComparison.Ordinal);
        // The filter on the class name leaves out static calls to other classes, and the
        // comparison also fixes the order of the three calls.
        Assert.Equal(
            [("_GenerateThumbnail", "file://" + clip.VideoPath), ("_GetVideoLength", clip.VideoPath), ("_IsVideoLandscape", clip.VideoPath)],
            _android.StaticCalls.Where(c => c.Class == DeviceUtilities.c_utilitiesClassName).Select(c => (c.Method, (string)c.Args[0]!)));
        Assert.Contains(":///", "file://" + clip.VideoPath, StringComparison.Ordinal);
        using var image = SKBitmap.Decode(thumbnail);
        Assert.Equal((48, 48), (image.Width, image.Height));
        // The length is in milliseconds: the 1.5 seconds asked of the generator come back as 1500.
        Assert.Equal(1500L, length);
        // The frames are 48 by 48, so this pins the edge case that a square video does not count
        // as landscape.
        Assert.False(landscape);
    }

    [Fact]
    public void A_missing_video_fails_with_the_android_sides_error() =>
        Assert.Throws<AndroidJavaException>(() => DeviceUtilities.GetVideoLength(Path.Combine(_host.DataFolder, "missing.avi")));

    [Fact]
    public void The_sensor_fusion_answers_the_identity_until_initialised_then_the_phones_orientation()
    {
        Assert.False(QuillonSensorFusion.Initialized);
        Assert.Equal(Quaternion.Identity, QuillonSensorFusion.GetQuaternionUpdate());

        QuillonSensorFusion.Initialize();
        // Changed after Initialize, so a pose remembered from initialisation would fail. A pure
        // yaw of 1 radian has X and Z at zero, with Y = sin 0.5, about 0.479, and W = cos 0.5,
        // about 0.878, so comparing W and Y is enough.
        _pose = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

        Assert.True(QuillonSensorFusion.Initialized);
        var rotation = QuillonSensorFusion.GetQuaternionUpdate();
        Assert.Equal(_pose.W, rotation.W, 5);
        Assert.Equal(_pose.Y, rotation.Y, 5);
    }

    [Fact]
    public void On_an_i_phone_every_call_fails()
    {
        var iphone = new HeadlessHost();
        try
        {
            // Entered on top of the world from the constructor, and left at the end of the try
            // block, before the finally disposes its host.
            using var scope = iphone.World.Enter();
            iphone.World.Services.Register<IAndroidRuntime>(new NoAndroidRuntime());
            Assert.Throws<PlatformNotSupportedException>(() => DeviceUtilities.IsAutoRotateOn());
            Assert.Throws<PlatformNotSupportedException>(() => DeviceUtilities.GenThumbnail("/clip.avi"));
            Assert.Throws<PlatformNotSupportedException>(() => DeviceUtilities.GetVideoLength("/clip.avi"));
            Assert.Throws<PlatformNotSupportedException>(() => DeviceUtilities.IsVideoLandscape("/clip.avi"));
            Assert.Throws<PlatformNotSupportedException>(() => QuillonSensorFusion.Initialize());
            // Unlike the calls above, reading the rotation does not throw: initialisation failed,
            // so the identity is still the answer.
            Assert.Equal(Quaternion.Identity, QuillonSensorFusion.GetQuaternionUpdate());
        }
        finally
        {
            iphone.Dispose();
        }
    }

    /// <summary>Passes every call on and notes the static calls with their arguments.</summary>
    private sealed class RecordingRuntime(IAndroidRuntime inner) : IAndroidRuntime
    {
        public List<(string Class, string Method, object?[] Args)> StaticCalls { get; } = [];

        public void RequireClass(string className) => inner.RequireClass(className);

        public object? CallStatic(string className, string method, object?[] args)
        {
            // Noted before the call is passed on, so a call that throws is in the list too. The
            // argument array itself is kept, not a copy.
            StaticCalls.Add((className, method, args));
            return inner.CallStatic(className, method, args);
        }

        public object? GetStatic(string className, string field) => inner.GetStatic(className, field);

        public object? Call(object instance, string method, object?[] args) => inner.Call(instance, method, args);
    }
}
