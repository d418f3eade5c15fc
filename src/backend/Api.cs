using Newtonsoft.Json;
using Tolvek.Core.Api;

namespace Tolvek.Server;

/// <summary>The JSON rules of everything that crosses this layer, and the routes and headers of the HTTP interface.</summary>
public static class Api
{
    public const string BIN_CONFIG_GET_METHOD = "bin_config/get";
    public const string GET_DATA_METHOD = "profile/get_profile_data";
    public const string POST_DATA_METHOD = "profile/set_json_settings";
    public const string POST_PROMO_METHOD = "items/buy_item";
    public const string GET_GOODS_METHOD = "inapps/positions";
    public const string CREATE_PAYMENT_METHOD = "yookassa_payin/create_payin";
    public const string WAIT_PAYMENT_METHOD = "yookassa_payin/process_payin";
    public const string CAPTURE_PAYMENT_METHOD = "claim/claim";
    public const string GET_UNCLAIMED_PAYMENT_METHOD = "claim/get_unclaimed";
    public const string GET_AVAILABLE_OFFERS = "offer/available_offers";
    public const string ACK_OFFERS = "offer/ack_offers";
    public const string USE_OFFERS = "offer/use_offers";
    public const string REQUEST_UUID_HEADER = "x-request-uuid";
    public const string REQUEST_SIGNATURE_HEADER = "x-signature";

    /// <summary>A "$type" read with these may name only configuration rows and the types of their members.</summary>
    public static JsonSerializerSettings JsonSettings => App.ConfigJsonSettings;

    /// <summary>Answers true once the operation is over, whichever way it ended.</summary>
    public static async Task<bool> WaitAsync(Task operation)
    {
        await operation.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return true;
    }
}
