using Lumora.Platform.AR;
using Lumora.Platform.Engine;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// Offers the phone's controls where they are first needed: the first time a profile's AR page shows (its AR
/// session runs) the help overlay opens by itself, once per profile (a marker file in its data folder remembers
/// it); and while the AR page shows, a hint names the key that brings the help back.
/// </summary>
public sealed class PhoneHelpOffer(string dataFolder)
{
    public const string MarkerFileName = "phone-help-offered";

    private string Marker => Path.Combine(dataFolder, MarkerFileName);

    private bool? _offered;

    /// <summary>Whether the AR page shows, so that the hint is drawn; opens the help the first time.</summary>
    public bool Update(World world, Action showHelp)
    {
        var arPage = world.AnyActive<ARSession>(static session => session.Enabled);
        if (arPage && !(_offered ??= File.Exists(Marker)))
        {
            _offered = true;
            showHelp();
            try
            {
                File.WriteAllText(Marker, "");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Platform.Logging.Log.Warning($"The phone's help will be offered again: {exception.Message}");
            }
        }
        return arPage;
    }
}
