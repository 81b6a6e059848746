/*
 * Adds a PostgreSQL table that holds a count and a window start for each pair of email and
 * address; Down drops the table together with its index and counts.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Lumora.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class SignInFailures : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.CreateTable(
                name: "sign_in_failures",
                columns: table => new
                {
                    Email = table.Column<string>(type: "character varying(320)", maxLength: 320, nullable: false),
                    Address = table.Column<string>(type: "character varying(64)", maxLength: 64, nullable: false),
                    WindowStartMs = table.Column<long>(type: "bigint", nullable: false),
                    Count = table.Column<int>(type: "integer", nullable: false)
                },
                constraints: table =>
                {
                    // One row per pair: the same email from two addresses has two separate counts,
                    // and a second insert for one pair fails, so later failures must update the
                    // row.
                    table.PrimaryKey("PK_sign_in_failures", x => new { x.Email, x.Address });
                });

            // The key starts with Email, so finding rows by window age needs this index.
            migrationBuilder.CreateIndex(
                name: "IX_sign_in_failures_WindowStartMs",
                table: "sign_in_failures",
                column: "WindowStartMs");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "sign_in_failures");
        }
    }
}
