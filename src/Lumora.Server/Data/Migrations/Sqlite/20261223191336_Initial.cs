/*
 * Builds the SQLite schema from nothing: users, their channels, campaigns and avatars, the follow
 * and favourite links between them, sessions, analytics events, remote settings and a catalogue
 * stamp. Up creates parents before the tables that refer to them and adds the indexes last; Down
 * drops the tables in an order that removes children first. The delete rule on each foreign key
 * decides whether removing a row takes its dependants along, clears their reference or is refused,
 * so these rules have to be read together before one is changed.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Lumora.Server.Data.Migrations.Sqlite
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Events stand alone: ClientId has no foreign key, so deleting a user leaves them
            // untouched. TimestampUtc may be null while ReceivedUtc may not, so only the latter is
            // there on every row. Autoincrement keeps SQLite from handing out the id of a deleted
            // row again.
            migrationBuilder.CreateTable(
                name: "analytics_events",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Name = table.Column<string>(type: "TEXT", maxLength: 100, nullable: false),
                    ParametersJson = table.Column<string>(type: "TEXT", nullable: false),
                    TimestampUtc = table.Column<DateTime>(type: "TEXT", nullable: true),
                    ClientId = table.Column<string>(type: "TEXT", maxLength: 100, nullable: false),
                    ReceivedUtc = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_analytics_events", x => x.Id);
                });

            // Unlike the event table, Id carries no autoincrement annotation. Stamp has no
            // default, so an insert has to supply it.
            migrationBuilder.CreateTable(
                name: "catalogue_stamp",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false),
                    Stamp = table.Column<string>(type: "TEXT", maxLength: 32, nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_catalogue_stamp", x => x.Id);
                });

            // SQLite does not enforce the maxLength values in this migration, because the column
            // type is plain TEXT. A Value of 5000 characters would be stored despite the 4000
            // given here, so length checks have to happen before the write.
            migrationBuilder.CreateTable(
                name: "remote_config",
                columns: table => new
                {
                    Key = table.Column<string>(type: "TEXT", maxLength: 100, nullable: false),
                    Value = table.Column<string>(type: "TEXT", maxLength: 4000, nullable: false)
                },
                constraints: table =>
                {
                    // SQLite compares text by exact bytes unless told otherwise, so "theme" and
                    // "Theme" would be two separate settings.
                    table.PrimaryKey("PK_remote_config", x => x.Key);
                });

            // Comes before the other tables with foreign keys because they all lead back to it,
            // directly or through channels. Booleans are kept as INTEGER 0 or 1 and times as TEXT.
            // The columns that allow null are the temporary password pair, the last reset mail
            // time, the two picture paths and InvitedById; the rest must be given on insert, as
            // none has a default.
            migrationBuilder.CreateTable(
                name: "users",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", fixedLength: true, maxLength: 24, nullable: false),
                    Email = table.Column<string>(type: "TEXT", maxLength: 320, nullable: false),
                    NormalizedEmail = table.Column<string>(type: "TEXT", maxLength: 320, nullable: false),
                    Username = table.Column<string>(type: "TEXT", maxLength: 320, nullable: false),
                    FullName = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    PasswordHash = table.Column<string>(type: "TEXT", nullable: false),
                    TemporaryPasswordHash = table.Column<string>(type: "TEXT", nullable: true),
                    TemporaryPasswordExpiresUtc = table.Column<DateTime>(type: "TEXT", nullable: true),
                    LastResetMailUtc = table.Column<DateTime>(type: "TEXT", nullable: true),
                    MustResetPassword = table.Column<bool>(type: "INTEGER", nullable: false),
                    Role = table.Column<string>(type: "TEXT", maxLength: 20, nullable: false),
                    Active = table.Column<bool>(type: "INTEGER", nullable: false),
                    ProfilePicturePath = table.Column<string>(type: "TEXT", nullable: true),
                    LogoPath = table.Column<string>(type: "TEXT", nullable: true),
                    City = table.Column<string>(type: "TEXT", maxLength: 500, nullable: false),
                    State = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    Country = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    Description = table.Column<string>(type: "TEXT", maxLength: 4000, nullable: false),
                    PublisherType = table.Column<string>(type: "TEXT", maxLength: 20, nullable: false),
                    PublisherName = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    PublisherDisplayEmail = table.Column<string>(type: "TEXT", maxLength: 320, nullable: false),
                    InvitedById = table.Column<string>(type: "TEXT", fixedLength: true, maxLength: 24, nullable: true),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Version = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    // The id is text, so the database does not generate it; the writer has to
                    // supply one that is not taken.
                    table.PrimaryKey("PK_users", x => x.Id);
                });

            migrationBuilder.CreateTable(
                name: "channels",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", fixedLength: true, maxLength: 24, nullable: false),
                    ChannelName = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    ChannelDescription = table.Column<string>(type: "TEXT", maxLength: 4000, nullable: false),
                    ChannelPicturePath = table.Column<string>(type: "TEXT", nullable: true),
                    CreatedById = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Version = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_channels", x => x.Id);
                    // Deleting a user deletes the channels they created, and with them the
                    // campaigns and follows of those channels. The delete fails as a whole if
                    // another publisher's avatar still sits in one of them, because avatars
                    // restrict the removal of their channel.
                    table.ForeignKey(
                        name: "FK_channels_users_CreatedById",
                        column: x => x.CreatedById,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "sessions",
                columns: table => new
                {
                    TokenHash = table.Column<string>(type: "TEXT", fixedLength: true, maxLength: 64, nullable: false),
                    UserId = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false),
                    ExpiresUtc = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // The token hash is itself the key, so a session is found by hash in one
                    // lookup, and one user can hold several sessions at once.
                    table.PrimaryKey("PK_sessions", x => x.TokenHash);
                    // Sessions cannot outlive their user: deleting the user removes them in the
                    // same statement.
                    table.ForeignKey(
                        name: "FK_sessions_users_UserId",
                        column: x => x.UserId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "campaigns",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", fixedLength: true, maxLength: 24, nullable: false),
                    CampaignName = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    ChannelId = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedById = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Version = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_campaigns", x => x.Id);
                    // A campaign belongs to exactly one channel and goes when the channel goes.
                    table.ForeignKey(
                        name: "FK_campaigns_channels_ChannelId",
                        column: x => x.ChannelId,
                        principalTable: "channels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    // Restrict, unlike the channel key above: a user who created a campaign in
                    // someone else's channel cannot be deleted while that campaign exists. It has
                    // to be removed or given another creator first.
                    table.ForeignKey(
                        name: "FK_campaigns_users_CreatedById",
                        column: x => x.CreatedById,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Restrict);
                });

            migrationBuilder.CreateTable(
                name: "channel_follows",
                columns: table => new
                {
                    UserId = table.Column<string>(type: "TEXT", nullable: false),
                    ChannelId = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // The pair is the key, so a user follows a channel at most once and a repeated
                    // insert fails. With UserId first, the key also serves the search for
                    // everything one user follows.
                    table.PrimaryKey("PK_channel_follows", x => new { x.UserId, x.ChannelId });
                    // Both foreign keys cascade, so a follow disappears as soon as either its
                    // channel or its user does, and never blocks the removal of either.
                    table.ForeignKey(
                        name: "FK_channel_follows_channels_ChannelId",
                        column: x => x.ChannelId,
                        principalTable: "channels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    table.ForeignKey(
                        name: "FK_channel_follows_users_UserId",
                        column: x => x.UserId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Refers to three parents, each with a different delete rule. ChannelId and
            // PublisherId are required, while CampaignId may be null, so an avatar can sit in a
            // channel without a campaign. The database does not check that the campaign belongs to
            // the same channel; the writer has to keep the two in step.
            migrationBuilder.CreateTable(
                name: "avatars",
                columns: table => new
                {
                    Id = table.Column<string>(type: "TEXT", fixedLength: true, maxLength: 24, nullable: false),
                    AvatarTitle = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    AccessType = table.Column<string>(type: "TEXT", maxLength: 10, nullable: false),
                    ClipPath = table.Column<string>(type: "TEXT", nullable: false),
                    MetaDataPath = table.Column<string>(type: "TEXT", nullable: false),
                    ThumbnailPath = table.Column<string>(type: "TEXT", nullable: false),
                    CameraHeight = table.Column<string>(type: "TEXT", maxLength: 40, nullable: false),
                    CameraDistance = table.Column<string>(type: "TEXT", maxLength: 40, nullable: false),
                    CameraTilt = table.Column<string>(type: "TEXT", maxLength: 40, nullable: false),
                    CameraIsTiltedUp = table.Column<bool>(type: "INTEGER", nullable: false),
                    CallToActionUrl = table.Column<string>(type: "TEXT", maxLength: 2000, nullable: false),
                    CallToActionText = table.Column<string>(type: "TEXT", maxLength: 200, nullable: false),
                    PublisherId = table.Column<string>(type: "TEXT", nullable: false),
                    ChannelId = table.Column<string>(type: "TEXT", nullable: false),
                    CampaignId = table.Column<string>(type: "TEXT", nullable: true),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Version = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_avatars", x => x.Id);
                    // Deleting a campaign keeps its avatars and sets their CampaignId to null,
                    // which works only because that column is nullable.
                    table.ForeignKey(
                        name: "FK_avatars_campaigns_CampaignId",
                        column: x => x.CampaignId,
                        principalTable: "campaigns",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.SetNull);
                    // A channel cannot be deleted while it holds an avatar. With three avatars in
                    // a channel, all three must be moved or deleted before the channel can go.
                    table.ForeignKey(
                        name: "FK_avatars_channels_ChannelId",
                        column: x => x.ChannelId,
                        principalTable: "channels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Restrict);
                    // Deleting a publisher deletes their avatars in whichever channel they sit,
                    // and the favourites that point at those avatars follow.
                    table.ForeignKey(
                        name: "FK_avatars_users_PublisherId",
                        column: x => x.PublisherId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            migrationBuilder.CreateTable(
                name: "favourite_avatars",
                columns: table => new
                {
                    UserId = table.Column<string>(type: "TEXT", nullable: false),
                    AvatarId = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // A user can mark an avatar as favourite only once; the key's leading UserId
                    // also answers which avatars a user has marked.
                    table.PrimaryKey("PK_favourite_avatars", x => new { x.UserId, x.AvatarId });
                    // Favourites go with either the avatar or the user, so cleaning up after a
                    // deleted avatar needs no separate step.
                    table.ForeignKey(
                        name: "FK_favourite_avatars_avatars_AvatarId",
                        column: x => x.AvatarId,
                        principalTable: "avatars",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    table.ForeignKey(
                        name: "FK_favourite_avatars_users_UserId",
                        column: x => x.UserId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Not unique, since many events share a name; it lets events of one name be read
            // without scanning the table.
            migrationBuilder.CreateIndex(
                name: "IX_analytics_events_Name",
                table: "analytics_events",
                column: "Name");

            // SQLite does not index foreign key columns by itself. Without this index, deleting a
            // campaign would scan every avatar to find the references to clear; the other indexes
            // on foreign key columns below serve their parents in the same way.
            migrationBuilder.CreateIndex(
                name: "IX_avatars_CampaignId",
                table: "avatars",
                column: "CampaignId");

            migrationBuilder.CreateIndex(
                name: "IX_avatars_ChannelId",
                table: "avatars",
                column: "ChannelId");

            // Times are stored as text with the year first, so the order of this index is also the
            // order of time. It is not unique: avatars with equal times need a second sort column
            // for a stable order.
            migrationBuilder.CreateIndex(
                name: "IX_avatars_CreatedUtc",
                table: "avatars",
                column: "CreatedUtc");

            migrationBuilder.CreateIndex(
                name: "IX_avatars_PublisherId",
                table: "avatars",
                column: "PublisherId");

            migrationBuilder.CreateIndex(
                name: "IX_campaigns_ChannelId",
                table: "campaigns",
                column: "ChannelId");

            migrationBuilder.CreateIndex(
                name: "IX_campaigns_CreatedById",
                table: "campaigns",
                column: "CreatedById");

            // The primary key starts with UserId and so cannot serve a search by channel alone,
            // which finding a channel's followers and cascading its deletion both need.
            migrationBuilder.CreateIndex(
                name: "IX_channel_follows_ChannelId",
                table: "channel_follows",
                column: "ChannelId");

            migrationBuilder.CreateIndex(
                name: "IX_channels_CreatedById",
                table: "channels",
                column: "CreatedById");

            // Fills the same gap for favourites, whose key also starts with UserId.
            migrationBuilder.CreateIndex(
                name: "IX_favourite_avatars_AvatarId",
                table: "favourite_avatars",
                column: "AvatarId");

            // Lets sessions past a given time be found as one range of the index, whoever they
            // belong to.
            migrationBuilder.CreateIndex(
                name: "IX_sessions_ExpiresUtc",
                table: "sessions",
                column: "ExpiresUtc");

            migrationBuilder.CreateIndex(
                name: "IX_sessions_UserId",
                table: "sessions",
                column: "UserId");

            // InvitedById has an index but no foreign key, so the database neither checks the
            // value nor clears it when the inviting user is deleted; readers must cope with an id
            // that matches nobody.
            migrationBuilder.CreateIndex(
                name: "IX_users_InvitedById",
                table: "users",
                column: "InvitedById");

            // Enforces one account per normalized address, even when two sign-ups arrive together:
            // the second insert fails. Email itself is not unique, so the guarantee depends on
            // NormalizedEmail being computed the same way at each write.
            migrationBuilder.CreateIndex(
                name: "IX_users_NormalizedEmail",
                table: "users",
                column: "NormalizedEmail",
                unique: true);

            migrationBuilder.CreateIndex(
                name: "IX_users_Role",
                table: "users",
                column: "Role");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropping a table also drops its indexes, so none is removed by name here. All stored
            // rows are lost.
            migrationBuilder.DropTable(
                name: "analytics_events");

            migrationBuilder.DropTable(
                name: "catalogue_stamp");

            migrationBuilder.DropTable(
                name: "channel_follows");

            migrationBuilder.DropTable(
                name: "favourite_avatars");

            migrationBuilder.DropTable(
                name: "remote_config");

            migrationBuilder.DropTable(
                name: "sessions");

            // From here the order matters: avatars refer to campaigns, channels and users, so they
            // go before all three. Where foreign keys are enforced, SQLite deletes a table's rows
            // before dropping it, and a remaining avatar would block its channel.
            migrationBuilder.DropTable(
                name: "avatars");

            migrationBuilder.DropTable(
                name: "campaigns");

            migrationBuilder.DropTable(
                name: "channels");

            // Last, because sessions, follows, favourites, avatars, campaigns and channels all
            // refer to users and must be gone by now.
            migrationBuilder.DropTable(
                name: "users");
        }
    }
}
