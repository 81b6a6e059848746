using Lumora.Platform.Engine;

/// <summary>Lets the scene declare scanning complete (for example at the end of the scanning animation).</summary>
public sealed class ScanningEnded : Component
{
    public ScanUIController? m_scanUIController;

    public void OnScanningComplete() => m_scanUIController?.ScanComplete();
}
