/*
 * Replaces the catalogue row's text stamp with a 64-bit number in PostgreSQL; neither direction
 * converts values, so the column dropped takes its contents with it.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Lumora.Server.Data.Migrations.Postgres
{
    /// <inheritdoc />
    public partial class CatalogueVersion : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "Stamp",
                table: "catalogue_stamp");

            // The column forbids null, so rows already present need the default: each starts at
            // version 0 whatever its stamp was.
            migrationBuilder.AddColumn<long>(
                name: "Version",
                table: "catalogue_stamp",
                type: "bigint",
                nullable: false,
                defaultValue: 0L);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "Version",
                table: "catalogue_stamp");

            // Going back restores the column but not the old stamps; existing rows get the
            // default.
            migrationBuilder.AddColumn<string>(
                name: "Stamp",
                table: "catalogue_stamp",
                type: "character varying(32)",
                maxLength: 32,
                nullable: false,
                defaultValue: "");
        }
    }
}
