/// <summary>The keys of the remote-configuration values.</summary>
public static class RemoteConfigKeys
{
    /// <summary>
    /// RemoteConfig registers a default under each of these keys; changing a key's text stops it
    /// matching values published under the old one.
    /// </summary>
    public const string CONFIG_TEST_STRING = "config_test_string";
    public const string REMOTE_VERSION = "remote_version";
    public const string MIN_VERSION = "min_version";
    public const string STORE_URL = "store_url";
    public const string UPDATE_AVAILABLE_MSG = "update_available_msg";
    public const string UPDATE_REQUIRED_MSG = "update_required_msg";
}
