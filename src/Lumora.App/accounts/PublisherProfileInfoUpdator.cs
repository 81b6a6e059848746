/*
 * Fills the publisher form from a user record and sends it back with an optional new logo. Picking
 * a logo only keeps its bytes and sets picAdded; SendUpdate uploads them with the next save, then
 * replaces the manager's record and calls LoadLogoPic to show the result. LogInSignupManager calls
 * Fill and LoadLogoPic after a sign-in, and its currenUserData supplies the user id and logo
 * address.
 */
using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.Http;
using Lumora.Platform.Json;
using Lumora.Platform.Logging;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;
using LumoraAPIs;

/// <summary>The publisher settings: name, address, public e-mail, description and logo, saved with the publisher update.</summary>
public sealed class PublisherProfileInfoUpdator : Component
{
    public const string PublisherNamePlaceholder = "Publisher name";

    private static readonly WorldSlot<PublisherProfileInfoUpdator> _instanceSlot = new();

    /// <summary>The stepping world's publisher profile updater.</summary>
    public static ref PublisherProfileInfoUpdator? instance => ref _instanceSlot.Value;

    /// <summary>Every image that shows the publisher's logo.</summary>
    public List<Image> logoImages = [];
    public InputField publisherNameinp = null!;
    public InputField addressinp = null!;
    public InputField displayEmailinp = null!;
    public InputField descriptioninp = null!;
    /// <summary>A new logo was picked and not yet saved.</summary>
    public bool picAdded;
    public Texture? ThumbnailTexture;
    /// <summary>
    /// Kept after a save, so picAdded, not a null test, tells whether these bytes still have to be
    /// sent.
    /// </summary>
    public byte[]? publisherLogoData;

    /// <summary>
    /// Fills the form from the record: name, address (<c>city</c>), public e-mail and description. Without a
    /// publisher name of its own the publisher is shown by the user's full name, so the empty name field says so.
    /// </summary>
    public void Fill(UserDetails record)
    {
        publisherNameinp.Text = record.publisherName;
        if (publisherNameinp.Placeholder is { } placeholder)
        {
            // Only a hint: with no publisher name and the full name "Ann Lee" the field shows "Ann
            // Lee", but its text stays empty and that is what a save sends.
            placeholder.Content = record.fullName.Length > 0 ? record.fullName : PublisherNamePlaceholder;
        }
        addressinp.Text = record.city;
        displayEmailinp.Text = record.publisherDisplayEmail;
        descriptioninp.Text = record.description;
    }

    public void Send_PublisherUpdateInfo() => StartRoutine(SendUpdate());

    public void _SelectPublisherLogoButton() => AccountPictures.Pick(World, (_, jpeg) =>
    {
        publisherLogoData = jpeg;
        picAdded = true;
    });

    public void LoadLogoPic()
    {
        var url = LogInSignupManager.instance?.currenUserData.logo ?? "";
        StartRoutine(AccountPictures.Download(World, url, texture =>
        {
            ThumbnailTexture = texture;
            AccountPictures.Show(World, logoImages, texture);
        }));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    private IEnumerator SendUpdate()
    {
        if (LogInSignupManager.instance is not { } manager)
        {
            yield break;
        }
        var form = new HttpForm()
            .AddField("userID", manager.currenUserData._id)
            .AddField("publisherName", publisherNameinp.Text)
            .AddField("city", addressinp.Text)
            .AddField("state", "")
            .AddField("country", "")
            .AddField("publisherDisplayEmail", displayEmailinp.Text)
            .AddField("description", descriptioninp.Text);
        if (picAdded && publisherLogoData is not null)
        {
            form.AddFile("uploadPicture", publisherLogoData);
        }
        LoadingScreen._instance?.BeginRequest();
        var request = BackendRequest.Put(World, ApiPath.UPDATE_PUBLISHER, form);
        yield return request;
        // Ends the request before the failure exit, so an error does not leave the loading screen
        // waiting.
        LoadingScreen._instance?.EndRequest();
        var failure = BackendRequest.FailureOf(request);
        UserDetails? record = null;
        // The answer is read only when the request itself succeeded, so a request failure keeps
        // its own message and record stays null. The test below also catches a read that succeeds
        // but yields null.
        if (failure is null && !FieldJson.TryRead(request.Text, out record, out var error))
        {
            Log.Error($"Publisher update answer unreadable: {error}");
            failure = BackendRequest.UnreadableAnswer;
        }
        if (failure is not null || record is null)
        {
            Log.Info("failed");
            AccountMessages.ShowError(failure ?? BackendRequest.UnreadableAnswer);
            yield break;
        }
        Log.Info("Done");
        // Set before LoadLogoPic, which takes the logo address from this record.
        manager.currenUserData = record;
        AccountMessages.Show("Info Updated", "Your information has been updated");
        LoadLogoPic();
        // Cleared only on success: after a failed save the flag and bytes remain, and the next
        // save sends the logo again.
        picAdded = false;
    }
}
