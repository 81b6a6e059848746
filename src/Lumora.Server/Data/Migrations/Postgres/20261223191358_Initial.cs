/*
 * Creates the first PostgreSQL schema and can remove it again. MigrateAsync, called from
 * DatabaseSetup.InitializeAsync, runs Up only where the migrations history lacks this entry; for a
 * database made by EnsureCreated, EnsureCreatedBaseline writes the entry itself and Up is skipped.
 * An edit here therefore doesn't reach a database that already has the entry, so a schema change
 * needs a further migration. Up creates a table only after the tables its foreign keys name, and
 * the indexes last. Down drops referencing tables before the tables they refer to.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

#nullable disable

namespace Lumora.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Id is filled by the database but also accepts a given value, in line with
            // ValueGeneratedOnAdd in the configuration. TimestampUtc may be null, while
            // ReceivedUtc must be set on each row. ClientId is plain text with no foreign key, so
            // events don't depend on accounts and outlive them.
            migrationBuilder.CreateTable(
                name: "analytics_events",
                columns: table => new
                {
                    Id = table.Column<long>(type: "bigint", nullable: false)
                        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn),
                    Name = table.Column<string>(type: "character varying(100)", maxLength: 100, nullable: false),
                    ParametersJson = table.Column<string>(type: "text", nullable: false),
                    TimestampUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    ClientId = table.Column<string>(type: "character varying(100)", maxLength: 100, nullable: false),
                    ReceivedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_analytics_events", x => x.Id);
                });

            // Id has no identity strategy, so each insert must bring its own. The value column
            // here is Stamp, whereas InitializeAsync inserts into Version; that insert relies on
            // the schema as MigrateAsync leaves it, not on the table as created here.
            migrationBuilder.CreateTable(
                name: "catalogue_stamp",
                columns: table => new
                {
                    Id = table.Column<int>(type: "integer", nullable: false),
                    Stamp = table.Column<string>(type: "character varying(32)", maxLength: 32, nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_catalogue_stamp", x => x.Id);
                });

            // Holds settings as text. PostgreSQL refuses a value over the 4000-character limit
            // instead of cutting it, so the length has to be checked before the save if the caller
            // is to get a clear answer.
            migrationBuilder.CreateTable(
                name: "remote_config",
                columns: table => new
                {
                    Key = table.Column<string>(type: "character varying(100)", maxLength: 100, nullable: false),
                    Value = table.Column<string>(type: "character varying(4000)", maxLength: 4000, nullable: false)
                },
                constraints: table =>
                {
                    // The setting's name is itself the key, so a name has at most one value and a
                    // change must update the row, not add a second.
                    table.PrimaryKey("PK_remote_config", x => x.Key);
                });

            // Comes before the tables that refer to an account. Ids are fixed at 24 characters,
            // and PostgreSQL pads a shorter one with blanks. Profile texts such as City are not
            // nullable, so a missing value is stored as the entity's empty string; null is kept
            // for the temporary password, the reset mail time, the picture paths and the inviter.
            migrationBuilder.CreateTable(
                name: "users",
                columns: table => new
                {
                    Id = table.Column<string>(type: "character(24)", fixedLength: true, maxLength: 24, nullable: false),
                    Email = table.Column<string>(type: "character varying(320)", maxLength: 320, nullable: false),
                    NormalizedEmail = table.Column<string>(type: "character varying(320)", maxLength: 320, nullable: false),
                    Username = table.Column<string>(type: "character varying(320)", maxLength: 320, nullable: false),
                    FullName = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    PasswordHash = table.Column<string>(type: "text", nullable: false),
                    TemporaryPasswordHash = table.Column<string>(type: "text", nullable: true),
                    TemporaryPasswordExpiresUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    LastResetMailUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: true),
                    MustResetPassword = table.Column<bool>(type: "boolean", nullable: false),
                    Role = table.Column<string>(type: "character varying(20)", maxLength: 20, nullable: false),
                    Active = table.Column<bool>(type: "boolean", nullable: false),
                    ProfilePicturePath = table.Column<string>(type: "text", nullable: true),
                    LogoPath = table.Column<string>(type: "text", nullable: true),
                    City = table.Column<string>(type: "character varying(500)", maxLength: 500, nullable: false),
                    State = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    Country = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    Description = table.Column<string>(type: "character varying(4000)", maxLength: 4000, nullable: false),
                    PublisherType = table.Column<string>(type: "character varying(20)", maxLength: 20, nullable: false),
                    PublisherName = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    PublisherDisplayEmail = table.Column<string>(type: "character varying(320)", maxLength: 320, nullable: false),
                    InvitedById = table.Column<string>(type: "character(24)", fixedLength: true, maxLength: 24, nullable: true),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Version = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // The primary key is the only constraint in this block: InvitedById has no
                    // foreign key, so deleting an inviter neither fails nor clears the id in the
                    // invited accounts, and a reader must cope with an id that finds no user.
                    table.PrimaryKey("PK_users", x => x.Id);
                });

            // Needs users to exist for its foreign key. Version has no database default;
            // LumoraDbContext raises it by one for each modified record at save, so a channel read
            // at version 3 is written back as 4.
            migrationBuilder.CreateTable(
                name: "channels",
                columns: table => new
                {
                    Id = table.Column<string>(type: "character(24)", fixedLength: true, maxLength: 24, nullable: false),
                    ChannelName = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    ChannelDescription = table.Column<string>(type: "character varying(4000)", maxLength: 4000, nullable: false),
                    ChannelPicturePath = table.Column<string>(type: "text", nullable: true),
                    CreatedById = table.Column<string>(type: "character(24)", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Version = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_channels", x => x.Id);
                    // Deleting an account deletes the channels it created, which sets off the
                    // rules of the tables that refer to channels. Follows and campaigns go with
                    // the channel, but an avatar of another publisher in it makes the whole delete
                    // fail.
                    table.ForeignKey(
                        name: "FK_channels_users_CreatedById",
                        column: x => x.CreatedById,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // TokenHash takes exactly the 64 characters of a SHA-256 hash in hexadecimal (32
            // bytes, two digits each). The database doesn't remove a session when ExpiresUtc
            // passes; the row stays until it is deleted.
            migrationBuilder.CreateTable(
                name: "sessions",
                columns: table => new
                {
                    TokenHash = table.Column<string>(type: "character(64)", fixedLength: true, maxLength: 64, nullable: false),
                    UserId = table.Column<string>(type: "character(24)", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    ExpiresUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // Keyed by the hash, so a request's token is hashed first and then found
                    // through the primary key.
                    table.PrimaryKey("PK_sessions", x => x.TokenHash);
                    // Deleting an account signs it out everywhere, as its sessions go in the same
                    // statement.
                    table.ForeignKey(
                        name: "FK_sessions_users_UserId",
                        column: x => x.UserId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Comes after channels and users, as it refers to both: the channel that holds the
            // campaign and the account that created it, which need not be the channel's creator.
            migrationBuilder.CreateTable(
                name: "campaigns",
                columns: table => new
                {
                    Id = table.Column<string>(type: "character(24)", fixedLength: true, maxLength: 24, nullable: false),
                    CampaignName = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    ChannelId = table.Column<string>(type: "character(24)", nullable: false),
                    CreatedById = table.Column<string>(type: "character(24)", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Version = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_campaigns", x => x.Id);
                    // A campaign can't exist without its channel and is deleted with it.
                    table.ForeignKey(
                        name: "FK_campaigns_channels_ChannelId",
                        column: x => x.ChannelId,
                        principalTable: "channels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    // Restrict, unlike the channel rule above: if user A made a campaign in user
                    // B's channel, deleting A is refused until that campaign is gone, so that B's
                    // channel doesn't silently lose it.
                    table.ForeignKey(
                        name: "FK_campaigns_users_CreatedById",
                        column: x => x.CreatedById,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Restrict);
                });

            // Links users and channels many to many; the row itself is the follow, and unfollowing
            // means deleting it.
            migrationBuilder.CreateTable(
                name: "channel_follows",
                columns: table => new
                {
                    UserId = table.Column<string>(type: "character(24)", nullable: false),
                    ChannelId = table.Column<string>(type: "character(24)", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // A user can follow a channel once; a second insert of the same pair fails.
                    // With UserId first, the key also serves the lookup of one user's follows.
                    table.PrimaryKey("PK_channel_follows", x => new { x.UserId, x.ChannelId });
                    // Followers don't keep a channel alive: their rows are deleted with it.
                    table.ForeignKey(
                        name: "FK_channel_follows_channels_ChannelId",
                        column: x => x.ChannelId,
                        principalTable: "channels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                    // The other side of the pair: deleting an account removes its follows and
                    // leaves the channels untouched.
                    table.ForeignKey(
                        name: "FK_channel_follows_users_UserId",
                        column: x => x.UserId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Refers to users, channels and campaigns, so it must follow all three. A publisher
            // and a channel are required, a campaign is optional. Camera height, distance and tilt
            // are text, so the database neither checks nor sorts them as numbers.
            migrationBuilder.CreateTable(
                name: "avatars",
                columns: table => new
                {
                    Id = table.Column<string>(type: "character(24)", fixedLength: true, maxLength: 24, nullable: false),
                    AvatarTitle = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    AccessType = table.Column<string>(type: "character varying(10)", maxLength: 10, nullable: false),
                    ClipPath = table.Column<string>(type: "text", nullable: false),
                    MetaDataPath = table.Column<string>(type: "text", nullable: false),
                    ThumbnailPath = table.Column<string>(type: "text", nullable: false),
                    CameraHeight = table.Column<string>(type: "character varying(40)", maxLength: 40, nullable: false),
                    CameraDistance = table.Column<string>(type: "character varying(40)", maxLength: 40, nullable: false),
                    CameraTilt = table.Column<string>(type: "character varying(40)", maxLength: 40, nullable: false),
                    CameraIsTiltedUp = table.Column<bool>(type: "boolean", nullable: false),
                    CallToActionUrl = table.Column<string>(type: "character varying(2000)", maxLength: 2000, nullable: false),
                    CallToActionText = table.Column<string>(type: "character varying(200)", maxLength: 200, nullable: false),
                    PublisherId = table.Column<string>(type: "character(24)", nullable: false),
                    ChannelId = table.Column<string>(type: "character(24)", nullable: false),
                    CampaignId = table.Column<string>(type: "character(24)", nullable: true),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false),
                    Version = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_avatars", x => x.Id);
                    // Deleting a campaign keeps its avatars: CampaignId becomes null and the
                    // avatar stays in its channel. This works only while the column is nullable.
                    table.ForeignKey(
                        name: "FK_avatars_campaigns_CampaignId",
                        column: x => x.CampaignId,
                        principalTable: "campaigns",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.SetNull);
                    // A channel can't be deleted while an avatar is in it; move or delete the
                    // avatars first. The refusal also undoes the cascades to campaigns and follows
                    // that the same statement began.
                    table.ForeignKey(
                        name: "FK_avatars_channels_ChannelId",
                        column: x => x.ChannelId,
                        principalTable: "channels",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Restrict);
                    // Avatars belong to their publisher and are deleted with the account, which in
                    // turn removes them from other users' favourites.
                    table.ForeignKey(
                        name: "FK_avatars_users_PublisherId",
                        column: x => x.PublisherId,
                        principalTable: "users",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Refers to avatars and so is the last table created.
            migrationBuilder.CreateTable(
                name: "favourite_avatars",
                columns: table => new
                {
                    UserId = table.Column<string>(type: "character(24)", nullable: false),
                    AvatarId = table.Column<string>(type: "character(24)", nullable: false),
                    CreatedUtc = table.Column<DateTime>(type: "timestamp with time zone", nullable: false)
                },
                constraints: table =>
                {
                    // One row per user and avatar, so adding the same favourite twice fails on the
                    // key. UserId comes first, which lets the key list one user's favourites.
                    table.PrimaryKey("PK_favourite_avatars", x => new { x.UserId, x.AvatarId });
                    // Being someone's favourite doesn't protect an avatar from deletion; the
                    // favourite rows go with it.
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

            // Not unique: many events share a name, and the index serves filtering by it.
            migrationBuilder.CreateIndex(
                name: "IX_analytics_events_Name",
                table: "analytics_events",
                column: "Name");

            // PostgreSQL doesn't index the referencing side of a foreign key by itself. Without
            // this index, each campaign delete would scan all avatars to set CampaignId to null.
            migrationBuilder.CreateIndex(
                name: "IX_avatars_CampaignId",
                table: "avatars",
                column: "CampaignId");

            // Serves the Restrict check on a channel delete as well as the listing of a channel's
            // avatars.
            migrationBuilder.CreateIndex(
                name: "IX_avatars_ChannelId",
                table: "avatars",
                column: "ChannelId");

            // Supports reading avatars in order of creation. It isn't unique, so a stable order
            // needs a second sort column for equal times.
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

            // The primary key starts with UserId and so can't find rows by channel alone; this
            // index covers that direction, including the cascade from channels.
            migrationBuilder.CreateIndex(
                name: "IX_channel_follows_ChannelId",
                table: "channel_follows",
                column: "ChannelId");

            migrationBuilder.CreateIndex(
                name: "IX_channels_CreatedById",
                table: "channels",
                column: "CreatedById");

            // Needed for the same reason as the ChannelId index on channel_follows: the key leads
            // with UserId.
            migrationBuilder.CreateIndex(
                name: "IX_favourite_avatars_AvatarId",
                table: "favourite_avatars",
                column: "AvatarId");

            // Lets expired sessions be found by time without reading the whole table.
            migrationBuilder.CreateIndex(
                name: "IX_sessions_ExpiresUtc",
                table: "sessions",
                column: "ExpiresUtc");

            migrationBuilder.CreateIndex(
                name: "IX_sessions_UserId",
                table: "sessions",
                column: "UserId");

            // Finds the accounts one user invited; as no foreign key stands behind the column, the
            // index is declared for such lookups alone.
            migrationBuilder.CreateIndex(
                name: "IX_users_InvitedById",
                table: "users",
                column: "InvitedById");

            // Enforces one account per e-mail whatever its letter case, since the column holds the
            // lower-case form. Of two sign-ups at the same moment, the second insert fails here
            // even if both found the e-mail free beforehand.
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
            // Dropping a table also drops its rows and indexes, so Down loses all stored data and
            // needs no separate index steps.
            migrationBuilder.DropTable(
                name: "analytics_events");

            migrationBuilder.DropTable(
                name: "catalogue_stamp");

            // Must go before channels and users, since PostgreSQL refuses to drop a table that a
            // foreign key still refers to.
            migrationBuilder.DropTable(
                name: "channel_follows");

            migrationBuilder.DropTable(
                name: "favourite_avatars");

            migrationBuilder.DropTable(
                name: "remote_config");

            migrationBuilder.DropTable(
                name: "sessions");

            // Possible only now that favourite_avatars is gone, and needed before campaigns,
            // channels and users can go.
            migrationBuilder.DropTable(
                name: "avatars");

            migrationBuilder.DropTable(
                name: "campaigns");

            migrationBuilder.DropTable(
                name: "channels");

            // Last, because sessions, channels, campaigns, avatars, follows and favourites all
            // refer to it.
            migrationBuilder.DropTable(
                name: "users");
        }
    }
}
