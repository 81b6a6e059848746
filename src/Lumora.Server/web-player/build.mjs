// Bundles the player and its stylesheet, and copies the pages' icon, into dist/, which the server embeds. The output depends only on the
// sources and the locked packages, so a rebuild of an unchanged checkout gives the same bytes.
import { copyFile } from 'node:fs/promises';
import { build } from 'esbuild';

const common = { bundle: true, minify: true, legalComments: 'none', charset: 'utf8', logLevel: 'warning' };

await build({
  ...common,
  entryPoints: ['src/main.js'],
  outfile: 'dist/player.js',
  format: 'iife',
  target: ['es2020'],
});
await build({ ...common, entryPoints: ['src/page.css'], outfile: 'dist/page.css' });
await copyFile('src/icon.svg', 'dist/icon.svg');
