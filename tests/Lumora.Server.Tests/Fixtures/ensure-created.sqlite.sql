-- A database made by EnsureCreated before migrations existed: 'lumora-server seed' with the demo catalogue
-- (demo publishers' password demo-pass-1), a sign-up legacy.viewer@example.com / legacy-pass with a favourite
-- and a follow, one remote value and two analytics events. Dumped with sqlite3 .dump.
PRAGMA foreign_keys=OFF;
BEGIN TRANSACTION;
CREATE TABLE IF NOT EXISTS "analytics_events" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_analytics_events" PRIMARY KEY AUTOINCREMENT,
    "Name" TEXT NOT NULL,
    "ParametersJson" TEXT NOT NULL,
    "TimestampUtc" TEXT NULL,
    "ClientId" TEXT NOT NULL,
    "ReceivedUtc" TEXT NOT NULL
);
INSERT INTO analytics_events VALUES(1,'app_open','{"screen":"home"}','2023-11-14 22:13:20','legacy-phone','2026-12-23 19:11:25.7700908');
INSERT INTO analytics_events VALUES(2,'avatar_view','{"avatar":"a8873e1233d877bb94ed1ec3"}','2024-01-02 03:04:05','legacy-phone','2026-12-23 19:11:25.7700908');
CREATE TABLE IF NOT EXISTS "catalogue_stamp" (
    "Id" INTEGER NOT NULL CONSTRAINT "PK_catalogue_stamp" PRIMARY KEY,
    "Stamp" TEXT NOT NULL
);
INSERT INTO catalogue_stamp VALUES(1,'ad910b1c11c04bb2a94976c276ef9f1e');
CREATE TABLE IF NOT EXISTS "remote_config" (
    "Key" TEXT NOT NULL CONSTRAINT "PK_remote_config" PRIMARY KEY,
    "Value" TEXT NOT NULL
);
INSERT INTO remote_config VALUES('remote_version','2.1.0');
CREATE TABLE IF NOT EXISTS "users" (
    "Id" TEXT NOT NULL CONSTRAINT "PK_users" PRIMARY KEY,
    "Email" TEXT NOT NULL,
    "NormalizedEmail" TEXT NOT NULL,
    "Username" TEXT NOT NULL,
    "FullName" TEXT NOT NULL,
    "PasswordHash" TEXT NOT NULL,
    "TemporaryPasswordHash" TEXT NULL,
    "TemporaryPasswordExpiresUtc" TEXT NULL,
    "LastResetMailUtc" TEXT NULL,
    "MustResetPassword" INTEGER NOT NULL,
    "Role" TEXT NOT NULL,
    "Active" INTEGER NOT NULL,
    "ProfilePicturePath" TEXT NULL,
    "LogoPath" TEXT NULL,
    "City" TEXT NOT NULL,
    "State" TEXT NOT NULL,
    "Country" TEXT NOT NULL,
    "Description" TEXT NOT NULL,
    "PublisherType" TEXT NOT NULL,
    "PublisherName" TEXT NOT NULL,
    "PublisherDisplayEmail" TEXT NOT NULL,
    "InvitedById" TEXT NULL,
    "CreatedUtc" TEXT NOT NULL,
    "Version" INTEGER NOT NULL
);
INSERT INTO users VALUES('f08d9aa4222a06258c4b5ad5','anonymous@lumora.app','anonymous@lumora.app','anonymous@lumora.app','Guest','AQAAAAIAAYagAAAAEOQb8wEWuxFFC7VOqz+bAzFOvIHAbs2OBOgt2qVi1UMQJdsm0lVhtFIw3Ru62eqeBA==',NULL,NULL,NULL,0,'Viewer',1,NULL,NULL,'','','','','','','',NULL,'2026-12-23 19:11:19.8790394',0);
INSERT INTO users VALUES('5f0c8a4b2e1d3c4b5a697887','invites@lumora.app','invites@lumora.app','invites@lumora.app','Lumora','AQAAAAIAAYagAAAAEMmnYBoW5+hQ7N2DOkqq01rzfW7PRq+cpDqXCUL0pMREFeCK7MAgtUY+4SHnXqo0Gw==',NULL,NULL,NULL,0,'Viewer',1,NULL,NULL,'','','','','','','',NULL,'2026-12-23 19:11:20.0381711',0);
INSERT INTO users VALUES('266e9a0f098d9e0699a306cc','mira@demo.lumora.app','mira@demo.lumora.app','mira@demo.lumora.app','Mira Novak','AQAAAAIAAYagAAAAEMnUkgoYKswE7sIGPqy5B0Oj5+D1OhndtQcZfwRumxoj7qLkf0oEvF8MUojtLLPrMQ==',NULL,NULL,NULL,0,'Publisher',1,'profiles/6b7bdefc341d81a3ed7d4de6.png','logos/d376ceb6a9e0496eb01d881a.jpg','Ljubljana','','','Dance lessons you can place in your living room.','Company','Nova Dance Studio','mira@demo.lumora.app','5f0c8a4b2e1d3c4b5a697887','2026-12-23 19:11:20.1187104',1);
INSERT INTO users VALUES('b85b71542a6dfb996be2cd59','sam@demo.lumora.app','sam@demo.lumora.app','sam@demo.lumora.app','Sam Okafor','AQAAAAIAAYagAAAAEItd7u2UnUIQqOvNd/AkB2sIsdUM/a0ah4GF19E8Qk1yJbgK/7fBScJS7TDdPs1mUw==',NULL,NULL,NULL,0,'Publisher',1,'profiles/a7979051bfb70b9d96e525e9.png','logos/3c0302bcb7e519e0ad667365.jpg','Lagos','','','Saying hello from all over the world.','Individual','','sam@demo.lumora.app','5f0c8a4b2e1d3c4b5a697887','2026-12-23 19:11:20.4485383',1);
INSERT INTO users VALUES('fa63b8d9d7a40c3a51b71a92','jon@demo.lumora.app','jon@demo.lumora.app','jon@demo.lumora.app','Jon Berg','AQAAAAIAAYagAAAAEFu37eshDJVHqWlAfogzKhAD+FohPe2zGd2ARxU5Z3os6XvTgjUplf+rta/IlM71DQ==',NULL,NULL,NULL,0,'Publisher',1,'profiles/1e13e0e79837e40eb7b23247.png','logos/34292ad31e5037578ad34020.jpg','Oslo','','','Short talks about seeing things in space.','Company','Lumen Talks','jon@demo.lumora.app','5f0c8a4b2e1d3c4b5a697887','2026-12-23 19:11:20.5391074',1);
INSERT INTO users VALUES('7f4f82eb77260b5be13e1804','legacy.viewer@example.com','legacy.viewer@example.com','legacy.viewer@example.com','Legacy Viewer','AQAAAAIAAYagAAAAEDMr0EQ8Zs8AfcRf8XqJLJ+ek1Ahr2JT3v6Di6mdThwK6zfOr5g2lbgJ6dYHEYvyOA==',NULL,NULL,NULL,0,'Viewer',1,NULL,NULL,'','','','','','','','5f0c8a4b2e1d3c4b5a697887','2026-12-23 19:11:24.7285698',0);
CREATE TABLE IF NOT EXISTS "channels" (
    "Id" TEXT NOT NULL CONSTRAINT "PK_channels" PRIMARY KEY,
    "ChannelName" TEXT NOT NULL,
    "ChannelDescription" TEXT NOT NULL,
    "ChannelPicturePath" TEXT NULL,
    "CreatedById" TEXT NOT NULL,
    "CreatedUtc" TEXT NOT NULL,
    "Version" INTEGER NOT NULL,
    CONSTRAINT "FK_channels_users_CreatedById" FOREIGN KEY ("CreatedById") REFERENCES "users" ("Id") ON DELETE CASCADE
);
INSERT INTO channels VALUES('a09e62ec34657237851502c2','Nova Moves','Short dance routines, one move at a time.','channels/c01e8f99ffa6bb912a27f4d2.jpg','266e9a0f098d9e0699a306cc','2026-12-23 19:11:20.048364',0);
INSERT INTO channels VALUES('b2ffc507791a7809fb5558a1','Sam Says Hi','Greetings and small talk.','channels/6c2031baf256a582a9bef12a.jpg','b85b71542a6dfb996be2cd59','2026-12-23 19:11:20.048364',0);
INSERT INTO channels VALUES('69e6f232bcaea874a2473ad2','Lumen Talks','Three minutes, one idea.','channels/0aea0e7bf1d200f55d2fa75f.jpg','fa63b8d9d7a40c3a51b71a92','2026-12-23 19:11:20.048364',0);
CREATE TABLE IF NOT EXISTS "sessions" (
    "TokenHash" TEXT NOT NULL CONSTRAINT "PK_sessions" PRIMARY KEY,
    "UserId" TEXT NOT NULL,
    "CreatedUtc" TEXT NOT NULL,
    "ExpiresUtc" TEXT NOT NULL,
    CONSTRAINT "FK_sessions_users_UserId" FOREIGN KEY ("UserId") REFERENCES "users" ("Id") ON DELETE CASCADE
);
INSERT INTO sessions VALUES('9d637d06c5b9069e50999bdce3619bbc442bd5bc2728785d00dac38579ef6636','7f4f82eb77260b5be13e1804','2026-12-23 19:11:24.9704298','2027-01-22 19:11:24.9704298');
CREATE TABLE IF NOT EXISTS "campaigns" (
    "Id" TEXT NOT NULL CONSTRAINT "PK_campaigns" PRIMARY KEY,
    "CampaignName" TEXT NOT NULL,
    "ChannelId" TEXT NOT NULL,
    "CreatedById" TEXT NOT NULL,
    "CreatedUtc" TEXT NOT NULL,
    "Version" INTEGER NOT NULL,
    CONSTRAINT "FK_campaigns_channels_ChannelId" FOREIGN KEY ("ChannelId") REFERENCES "channels" ("Id") ON DELETE CASCADE,
    CONSTRAINT "FK_campaigns_users_CreatedById" FOREIGN KEY ("CreatedById") REFERENCES "users" ("Id") ON DELETE RESTRICT
);
INSERT INTO campaigns VALUES('58ba29c180b9a6913889feea','Nova Moves launch','a09e62ec34657237851502c2','266e9a0f098d9e0699a306cc','2026-12-23 19:11:20.048364',0);
INSERT INTO campaigns VALUES('05076f0a6e1110dfc98bbb0d','Sam Says Hi launch','b2ffc507791a7809fb5558a1','b85b71542a6dfb996be2cd59','2026-12-23 19:11:20.048364',0);
INSERT INTO campaigns VALUES('06aecba96335a69e594c5f71','Lumen Talks launch','69e6f232bcaea874a2473ad2','fa63b8d9d7a40c3a51b71a92','2026-12-23 19:11:20.048364',0);
CREATE TABLE IF NOT EXISTS "channel_follows" (
    "UserId" TEXT NOT NULL,
    "ChannelId" TEXT NOT NULL,
    "CreatedUtc" TEXT NOT NULL,
    CONSTRAINT "PK_channel_follows" PRIMARY KEY ("UserId", "ChannelId"),
    CONSTRAINT "FK_channel_follows_channels_ChannelId" FOREIGN KEY ("ChannelId") REFERENCES "channels" ("Id") ON DELETE CASCADE,
    CONSTRAINT "FK_channel_follows_users_UserId" FOREIGN KEY ("UserId") REFERENCES "users" ("Id") ON DELETE CASCADE
);
INSERT INTO channel_follows VALUES('7f4f82eb77260b5be13e1804','69e6f232bcaea874a2473ad2','2026-12-23 19:11:25.724168');
CREATE TABLE IF NOT EXISTS "avatars" (
    "Id" TEXT NOT NULL CONSTRAINT "PK_avatars" PRIMARY KEY,
    "AvatarTitle" TEXT NOT NULL,
    "AccessType" TEXT NOT NULL,
    "ClipPath" TEXT NOT NULL,
    "MetaDataPath" TEXT NOT NULL,
    "ThumbnailPath" TEXT NOT NULL,
    "CameraHeight" TEXT NOT NULL,
    "CameraDistance" TEXT NOT NULL,
    "CameraTilt" TEXT NOT NULL,
    "CameraIsTiltedUp" INTEGER NOT NULL,
    "CallToActionUrl" TEXT NOT NULL,
    "CallToActionText" TEXT NOT NULL,
    "PublisherId" TEXT NOT NULL,
    "ChannelId" TEXT NOT NULL,
    "CampaignId" TEXT NULL,
    "CreatedUtc" TEXT NOT NULL,
    "Version" INTEGER NOT NULL,
    CONSTRAINT "FK_avatars_campaigns_CampaignId" FOREIGN KEY ("CampaignId") REFERENCES "campaigns" ("Id") ON DELETE SET NULL,
    CONSTRAINT "FK_avatars_channels_ChannelId" FOREIGN KEY ("ChannelId") REFERENCES "channels" ("Id") ON DELETE RESTRICT,
    CONSTRAINT "FK_avatars_users_PublisherId" FOREIGN KEY ("PublisherId") REFERENCES "users" ("Id") ON DELETE CASCADE
);
INSERT INTO avatars VALUES('ce6829436c70b46496e1e1a6','Street Groove','Public','clips/ce6829436c70b46496e1e1a6.avi','metadata/ce6829436c70b46496e1e1a6.json','thumbnails/de96ccbdac657daf040c7a43.jpg','0','1.5','0',0,'','','266e9a0f098d9e0699a306cc','a09e62ec34657237851502c2','58ba29c180b9a6913889feea','2026-12-23 19:11:20.7560045',0);
INSERT INTO avatars VALUES('589a385db405088978dc5231','Slow Waltz Warm-up','Private','clips/589a385db405088978dc5231.avi','metadata/589a385db405088978dc5231.json','thumbnails/e6be4d493f07b26f1474727b.jpg','0','1.5','0',0,'','','266e9a0f098d9e0699a306cc','a09e62ec34657237851502c2','58ba29c180b9a6913889feea','2026-12-23 19:11:20.8142075',0);
INSERT INTO avatars VALUES('f6977a9c34dfe030db75ae91','Hello from Sam','Public','clips/f6977a9c34dfe030db75ae91.avi','metadata/f6977a9c34dfe030db75ae91.json','thumbnails/51163b4f0306c6b287965371.jpg','0','1.5','0',0,'','','b85b71542a6dfb996be2cd59','b2ffc507791a7809fb5558a1','05076f0a6e1110dfc98bbb0d','2026-12-23 19:11:20.8225116',0);
INSERT INTO avatars VALUES('1986249ebf5d015beeb5b413','Behind the Scenes','Private','clips/1986249ebf5d015beeb5b413.avi','metadata/1986249ebf5d015beeb5b413.json','thumbnails/73c97c75d3917f661108a573.jpg','0','1.5','0',0,'','','b85b71542a6dfb996be2cd59','b2ffc507791a7809fb5558a1','05076f0a6e1110dfc98bbb0d','2026-12-23 19:11:20.8306801',0);
INSERT INTO avatars VALUES('b09cd610ea7fd54984fc4dc3','Three Tips for AR','Public','clips/b09cd610ea7fd54984fc4dc3.avi','metadata/b09cd610ea7fd54984fc4dc3.json','thumbnails/0753ee3069e3b0bdc8dd70a6.jpg','0','1.5','0',0,'https://lumora.app','Learn more','fa63b8d9d7a40c3a51b71a92','69e6f232bcaea874a2473ad2','06aecba96335a69e594c5f71','2026-12-23 19:11:20.8386203',0);
INSERT INTO avatars VALUES('a8873e1233d877bb94ed1ec3','Welcome Wave','Public','clips/a8873e1233d877bb94ed1ec3.avi','metadata/a8873e1233d877bb94ed1ec3.json','thumbnails/5609524b950916d09cb1848a.jpg','0','1.5','0',0,'','','fa63b8d9d7a40c3a51b71a92','69e6f232bcaea874a2473ad2','06aecba96335a69e594c5f71','2026-12-23 19:11:20.8457807',0);
CREATE TABLE IF NOT EXISTS "favourite_avatars" (
    "UserId" TEXT NOT NULL,
    "AvatarId" TEXT NOT NULL,
    "CreatedUtc" TEXT NOT NULL,
    CONSTRAINT "PK_favourite_avatars" PRIMARY KEY ("UserId", "AvatarId"),
    CONSTRAINT "FK_favourite_avatars_avatars_AvatarId" FOREIGN KEY ("AvatarId") REFERENCES "avatars" ("Id") ON DELETE CASCADE,
    CONSTRAINT "FK_favourite_avatars_users_UserId" FOREIGN KEY ("UserId") REFERENCES "users" ("Id") ON DELETE CASCADE
);
INSERT INTO favourite_avatars VALUES('7f4f82eb77260b5be13e1804','a8873e1233d877bb94ed1ec3','2026-12-23 19:11:25.6833926');
DELETE FROM sqlite_sequence;
INSERT INTO sqlite_sequence VALUES('analytics_events',2);
CREATE INDEX "IX_analytics_events_Name" ON "analytics_events" ("Name");
CREATE INDEX "IX_avatars_CampaignId" ON "avatars" ("CampaignId");
CREATE INDEX "IX_avatars_ChannelId" ON "avatars" ("ChannelId");
CREATE INDEX "IX_avatars_CreatedUtc" ON "avatars" ("CreatedUtc");
CREATE INDEX "IX_avatars_PublisherId" ON "avatars" ("PublisherId");
CREATE INDEX "IX_campaigns_ChannelId" ON "campaigns" ("ChannelId");
CREATE INDEX "IX_campaigns_CreatedById" ON "campaigns" ("CreatedById");
CREATE INDEX "IX_channel_follows_ChannelId" ON "channel_follows" ("ChannelId");
CREATE INDEX "IX_channels_CreatedById" ON "channels" ("CreatedById");
CREATE INDEX "IX_favourite_avatars_AvatarId" ON "favourite_avatars" ("AvatarId");
CREATE INDEX "IX_sessions_ExpiresUtc" ON "sessions" ("ExpiresUtc");
CREATE INDEX "IX_sessions_UserId" ON "sessions" ("UserId");
CREATE INDEX "IX_users_InvitedById" ON "users" ("InvitedById");
CREATE UNIQUE INDEX "IX_users_NormalizedEmail" ON "users" ("NormalizedEmail");
CREATE INDEX "IX_users_Role" ON "users" ("Role");
COMMIT;
