// Reading a clip's metadata (format 2): its depth encoding, its renditions and their camera.

/** A clip that this page cannot play, with a message for the viewer's console. */
export class ClipError extends Error {}

const PLAIN_MP4_NAME = /^[A-Za-z0-9_-][A-Za-z0-9._-]*\.mp4$/;

function require(condition, problem) {
  if (!condition) throw new ClipError(`The clip's metadata is not usable: ${problem}`);
}

function isNumber(value) {
  return typeof value === 'number' && Number.isFinite(value);
}

/**
 * The numbers that turn a grey depth value g (0..255) into metres: background below `backgroundBelow`, else
 * z = near + clamp((g - low) / (high - low), 0, 1) * (far - near), which the shaders compute as
 * clamp(offset + scale * g, near, far).
 */
export function depthDecoding(metadata) {
  const encoding = metadata?.depthEncoding;
  const range = metadata?.depthRange;
  require(encoding && encoding.kind === 'luma', 'its depth is not encoded as luma');
  const { backgroundBelow, low, high } = encoding;
  require([backgroundBelow, low, high].every((v) => isNumber(v) && v >= 0 && v <= 255), 'depth levels must lie in 0..255');
  require(backgroundBelow <= low && low < high, 'depth levels must have backgroundBelow <= low < high');
  require(range && isNumber(range.near) && isNumber(range.far) && range.near > 0 && range.far > range.near,
    'the depth range must have 0 < near < far');
  const scale = (range.far - range.near) / (high - low);
  return { backgroundBelow, low, near: range.near, far: range.far, scale, offset: range.near - low * scale };
}

/** The renditions of a format-2 clip, largest first, each checked to be a plain MP4 file beside the metadata. */
export function renditions(metadata) {
  require(metadata?.formatVersion === 2, `format version ${metadata?.formatVersion} is not 2`);
  const list = metadata.renditions;
  require(Array.isArray(list) && list.length > 0, 'it lists no renditions');
  for (const r of list) {
    require(typeof r?.file === 'string' && PLAIN_MP4_NAME.test(r.file), `the rendition file "${r?.file}" is not a plain .mp4 name`);
    require(Number.isInteger(r.width) && Number.isInteger(r.height) && r.width > 0 && r.height > 0,
      `the rendition ${r.file} has no size`);
  }
  return [...list].sort((a, b) => b.width - a.width);
}

/**
 * The rendition that suits a player `neededPixels` device pixels tall: the smallest whose height reaches it,
 * else the largest.
 */
export function chooseRendition(list, neededPixels) {
  let chosen = list[0];
  for (const r of list) {
    if (r.height >= neededPixels && r.height < chosen.height) chosen = r;
  }
  return chosen;
}

/**
 * The address of a rendition's file, beside the metadata file. Only a file of the same origin and folder is
 * accepted, so the page plays nothing but the clip of the avatar it shows.
 */
export function renditionUrl(metadataUrl, file) {
  require(PLAIN_MP4_NAME.test(file), `the rendition file "${file}" is not a plain .mp4 name`);
  const base = new URL(metadataUrl);
  const url = new URL(file, base);
  const folder = base.pathname.slice(0, base.pathname.lastIndexOf('/') + 1);
  require(url.origin === base.origin && url.pathname === folder + file, `the rendition file "${file}" leaves the clip's folder`);
  return url.href;
}

/**
 * Camera intrinsics of a rendition: the metadata's (those of the largest) scaled by the width ratio s, the
 * principal point about pixel centres: fx s, fy s, (cx + 0.5) s - 0.5, (cy + 0.5) s - 0.5.
 */
export function intrinsicsFor(metadata, rendition) {
  const i = metadata?.intrinsics;
  require(i && [i.fx, i.fy, i.cx, i.cy].every(isNumber) && i.fx > 0 && i.fy > 0, 'its intrinsics are missing');
  require(isNumber(metadata.width) && metadata.width > 0, 'its width is missing');
  const scale = rendition.width / metadata.width;
  return { fx: i.fx * scale, fy: i.fy * scale, cx: (i.cx + 0.5) * scale - 0.5, cy: (i.cy + 0.5) * scale - 0.5 };
}
