namespace LumoraAPIs;

/// <summary>The fields of the publisher upgrade request; sent as form fields of the same names.</summary>
public class UpgradeToPublisherBody
{
    public string userID = "";
    public string city = "";
    public string state = "";
    public string country = "";
    public string description = "";
    public string publisherType = "";
    public string publisherDisplayEmail = "";
}
