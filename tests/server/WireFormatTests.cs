/*
 * Compares the bytes of protobuf messages, and the full names of gRPC services, with values
 * written out by hand. Encodings supplies pairs of a message and its hex to AMessageEncodesAs,
 * while ServicesKeepTheirPackages reads the names from the generated descriptors. Nothing is
 * parsed back, since a round trip through one schema would still pass after a field had changed
 * its number.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa;

namespace Quarrin.Tests.Server;

/// <summary>Pins the oddities of the wire, which a tidy-up of the schema would break on both sides at once and so unnoticed.</summary>
public sealed class WireFormatTests
{
    /// <summary>
    /// A tag is the field's number times 8 plus its wire type, so in the first row 0A is field 1
    /// with a length and 38 is field 7 as a number. Larger tags take more bytes: 9A01 is 154, field
    /// 19, and it comes before field 20 although the initializer sets that one first. A zero or an
    /// empty value that was set is written too, as 0800 and 2A00 show.
    /// </summary>
    public static TheoryData<IMessage, string> Encodings =>
        new()
        {
            {
                new DtoItem { Id = "a", Count = 1 },
                "0A01613801"
            },
            {
                new DtoPagination { LastId = 0, Limit = 50 },
                "08001032"
            },
            {
                new DtoBaseProfile { IsDeveloper = true, Clan = new() },
                "9A0100A00101"
            },
            {
                new DtoConfigEntity { Raw = ByteString.Empty },
                "2A00"
            },
            {
                new DtoCreateProfileRequest
                {
                    // 22 07 opens field 4 with seven bytes: 18 01 for the platform, then 22 03 and
                    // the three letters of the Uid.
                    Identities =
                    {
                        new DtoIdentity { PlatformName = DtoIdentity.Types.Platform.Device, Uid = "abc" },
                    },
                },
                "220718012203616263"
            },
            {
                new DtoCreateProfileResponse
                {
                    // A message that is set but empty still leaves its tag and a length of zero,
                    // here 1200.
                    Profile = new(),
                    Persistent = "{}",
                    ProfileVersion = 12,
                },
                "12001A027B7D200C"
            },
            {
                new DtoSetJsonSettings.Types.Request
                {
                    // The same two values have the numbers 1 and 2 here, but 3 and 4 in the
                    // response above.
                    Persistent = "{}",
                    ProfileVersion = 12,
                    Level = 5,
                },
                "0A027B7D100C1805"
            },
            {
                new DtoLinkIdentity.Types.Response { Error = DtoLinkIdentity.Types.Error.IdentityAlreadyUsed },
                "0800"
            },
            {
                new DtoClaim.Types.Request { RewardIds = { 5, 300 } },
                "0A0305AC02"
            },
            {
                new DtoBuyItemResponse { ProfileMutation = new() },
                "C20C00"
            },
            {
                new DtoOffer { DeadlineSecondsLeft = 1 },
                "900301"
            },
            {
                new DtoProcessPayin.Types.Response { Data = new() { RewardId = 0 } },
                "0A023000"
            },
            {
                new DtoCompleteExpRegistration.Types.Response { CurrentClanScores = 5 },
                "1005"
            },
            {
                new DtoCreateClan.Types.Response { JoinError = ClanJoinError.NoAvailableSpace },
                "1800"
            },
            {
                new DtoGetClanInfo.Types.DtoClanInfo { Desc = "a" },
                "220161"
            },
            {
                new DtoShortClan { Desc = "a" },
                "2A0161"
            },
            {
                new DtoListClans.Types.Request
                {
                    // Both zeros of the filter are written, as 1800 and 3800, while the LastId
                    // that is not set leaves no bytes.
                    Filter = new() { JoinType = ClanJoinType.Open, MinLevel = 0 },
                    Pagination = new() { Limit = 50 },
                },
                "0A041800380052021032"
            },
            {
                new DtoProcessClanOrder.Types.Request
                {
                    // The values differ so that swapped numbers would show: TargetCount is field 2
                    // and PathId field 3, against the order here.
                    OrderId = "o1",
                    PathId = "p1",
                    TargetCount = 5,
                    LocomotiveUid = "l1",
                },
                "0A026F3110051A02703122026C31"
            },
            {
                new DtoWrite.Types.Response { Code = DtoWrite.Types.Response.Types.Code.Unknown },
                "0864"
            },
            {
                new DtoListen.Types.Request { AckPersistent = new() { MessageId = { 1 } } },
                "1A030A0101"
            },
        };

    /// <summary>
    /// ToHexString writes capitals without separators, so the expected text must do so too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void AMessageEncodesAs(IMessage message, string bytes) =>
        Assert.Equal(bytes, Convert.ToHexString(message.ToByteArray()));

    [Fact]
    public void ServicesKeepTheirPackages()
    {
        // A gRPC client calls a path that holds the service's full name, so a changed package
        // would leave existing clients without their service.
        ServiceDescriptor[] services =
        [
            InboxService.Descriptor,
            IdleClanService.Descriptor,
            ChatService.Descriptor,
            YookassaPayinService.Descriptor,
        ];

        // The names are compared in order, so a service added to one list needs the same place in
        // the other.
        Assert.Equal(
            [
                "ZodiDovovodez.Meta.Protocol.InboxService",
                "ZodiDovovodez.Meta.Protocol.Idle.IdleClanService",
                "ZodiDovovodez.Meta.Protocol.Chat.ChatService",
                "ZodiDovovodez.Meta.Protocol.Payment.Yookassa.YookassaPayinService",
            ],
            services.Select(service => service.FullName)
        );
    }
}
