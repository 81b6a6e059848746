using Lumora.Platform.AR;
using Lumora.Platform.Engine;
using Lumora.Platform.Logging;
using Lumora.Platform.Services;

namespace Lumora.Platform.Media;

/// <summary>
/// Shows a volumetric clip under its object: reads the clip's metadata file and turns each frame the
/// <see cref="VideoPlayer"/> presents into <see cref="Mesh"/>, rebuilt only when a new frame arrived or the
/// metadata or density changed. Metadata and depth decoding come from the <see cref="IVolumetricFormat"/> service.
/// </summary>
public sealed class VolumetricClipPlayer : Component
{
    private VideoPlayer? _videoPlayer;
    private VolumetricMeshBuilder? _builder;
    private int _builtFrameVersion = -1;
    private int _builtLayoutVersion = -1;
    private int _builtDensity = -1;
    private int _layoutVersion;
    private bool _mismatchLogged;
    private VolumetricLayout? _renditionLayout;
    private int _renditionLayoutVersion = -1;

    /// <summary>The player whose frames are shown; when unset, the one on this object.</summary>
    public VideoPlayer? VideoPlayer
    {
        get => _videoPlayer;
        set
        {
            if (_videoPlayer == value)
            {
                return;
            }
            Unsubscribe();
            _videoPlayer = value;
            if (IsActiveAndEnabled)
            {
                Subscribe();
            }
        }
    }

    /// <summary>Path of the clip's metadata file; read by <see cref="StartLoading"/> and <see cref="RefreshMetadata"/>.</summary>
    public string MetadataPath { get; set; } = "";

    /// <summary>Vertices per side of the mesh grid; more is finer and costlier to draw.</summary>
    public int MeshDensity { get; set; } = HostSettings.DefaultVolumetricMeshDensity;

    /// <summary>The metadata read last, or null before a successful read.</summary>
    public VolumetricLayout? Layout { get; private set; }

    public VolumetricMesh Mesh { get; } = new();

    /// <summary>The light the performer is shown in; null shows the clip's colours as they were captured.</summary>
    public ARLightEstimate? Lighting { get; set; }

    /// <summary>Whether there is something to draw: the clip and its video player are active and a frame is shown.</summary>
    public bool IsVisible => IsActiveAndEnabled && _videoPlayer is { IsActiveAndEnabled: true } && Mesh is { Texture: not null, TriangleCount: > 0 };

    public event Action<VolumetricClipPlayer>? LoadingStarted;

    public event Action<VolumetricClipPlayer>? LoadingFinished;

    public event Action<VolumetricClipPlayer>? PlaybackStarted;

    public event Action<VolumetricClipPlayer>? PlaybackPaused;

    public event Action<VolumetricClipPlayer>? PlaybackStopped;

    /// <summary>Reads the metadata at <see cref="MetadataPath"/>. A file that cannot be read is logged and empties the mesh.</summary>
    public void StartLoading()
    {
        LoadingStarted?.Invoke(this);
        if (World.Services.TryGet<IVolumetricFormat>() is not { } format)
        {
            Log.Error("No volumetric format is registered: clips cannot be shown");
            return;
        }
        _builder ??= new VolumetricMeshBuilder(format);
        // Its first picture is built in the frame it arrives.
        AheadCompilation.Start(typeof(VolumetricMeshBuilder), typeof(VolumetricMesh), format.GetType());
        _layoutVersion++;
        _mismatchLogged = false;
        try
        {
            Layout = format.ReadLayout(MetadataPath);
        }
        catch (MediaFormatException exception)
        {
            Layout = null;
            Mesh.Clear();
            Log.Error($"Volumetric clip metadata \"{MetadataPath}\" cannot be used: {exception.Message}");
            return;
        }
        if (Mesh.Texture is null)
        {
            // Sized ahead, the first picture is built without allocating.
            _builder.Prepare(Layout, MeshDensity, Mesh);
        }
        LoadingFinished?.Invoke(this);
    }

    /// <summary>Reads the metadata file again (its path may have changed).</summary>
    public void RefreshMetadata() => StartLoading();

    /// <summary>Reads the metadata if not done yet and plays the video player.</summary>
    public void Play()
    {
        if (Layout is null)
        {
            StartLoading();
        }
        _videoPlayer?.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (World.Services.TryGet<HostSettings>() is { } settings)
        {
            MeshDensity = settings.VolumetricMeshDensity;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _videoPlayer ??= GetComponent<VideoPlayer>();
        Subscribe();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unsubscribe();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var frame = _videoPlayer?.CurrentFrame;
        if (frame is null || Layout is null || _builder is null)
        {
            Mesh.Clear();
            return;
        }
        var frameVersion = _videoPlayer!.FrameVersion;
        if (frameVersion == _builtFrameVersion && _layoutVersion == _builtLayoutVersion && MeshDensity == _builtDensity)
        {
            return;
        }
        _builtFrameVersion = frameVersion;
        _builtLayoutVersion = _layoutVersion;
        _builtDensity = MeshDensity;
        if (!_builder.Build(frame, LayoutFor(frame), MeshDensity, Mesh))
        {
            Mesh.Clear();
            if (!_mismatchLogged)
            {
                _mismatchLogged = true;
                Log.Error($"Video frames of {frame.Width}x{frame.Height} do not fit the clip metadata \"{MetadataPath}\" ({Layout.Width}x{Layout.Height} over depth)");
            }
        }
    }

    /// <summary>The layout of the rendition being played: the clip's own, or scaled to a smaller rendition's frames.</summary>
    private VolumetricLayout LayoutFor(VideoFrame frame)
    {
        var layout = Layout!;
        if (!layout.HasRenditions || (frame.Width == layout.Width && frame.Height == layout.Height * 2))
        {
            return layout;
        }
        if (_renditionLayout is not { } scaled || scaled.Width != frame.Width || scaled.Height != frame.Height / 2 || _renditionLayoutVersion != _layoutVersion)
        {
            _renditionLayout = layout.ScaledTo(frame.Width, frame.Height / 2);
            _renditionLayoutVersion = _layoutVersion;
        }
        return _renditionLayout;
    }

    private void Subscribe()
    {
        if (_videoPlayer is not null)
        {
            _videoPlayer.StateChanged += OnVideoStateChanged;
        }
    }

    private void Unsubscribe()
    {
        if (_videoPlayer is not null)
        {
            _videoPlayer.StateChanged -= OnVideoStateChanged;
        }
    }

    private void OnVideoStateChanged(VideoPlayer player)
    {
        var handler = player.State switch
        {
            VideoPlayerState.Playing => PlaybackStarted,
            VideoPlayerState.Paused => PlaybackPaused,
            _ => PlaybackStopped,
        };
        handler?.Invoke(this);
    }
}
