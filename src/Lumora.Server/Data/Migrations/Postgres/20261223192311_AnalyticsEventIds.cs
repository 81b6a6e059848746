/*
 * Adds an event id to the PostgreSQL analytics events and makes it unique per client, so storing
 * the same client's event twice fails; Down removes both.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Lumora.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class AnalyticsEventIds : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Nullable, so rows already in the table need no value and simply hold null.
            migrationBuilder.AddColumn<string>(
                name: "EventId",
                table: "analytics_events",
                type: "character varying(100)",
                maxLength: 100,
                nullable: true);

            // PostgreSQL treats nulls as distinct here, so one client may have many rows without
            // an id, but only one with, say, "e1".
            migrationBuilder.CreateIndex(
                name: "IX_analytics_events_ClientId_EventId",
                table: "analytics_events",
                columns: new[] { "ClientId", "EventId" },
                unique: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropIndex(
                name: "IX_analytics_events_ClientId_EventId",
                table: "analytics_events");

            migrationBuilder.DropColumn(
                name: "EventId",
                table: "analytics_events");
        }
    }
}
