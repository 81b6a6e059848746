// The grid that the vertex shader displaces by depth, and the camera-space geometry it follows.

/** Largest number of grid columns (and rows): a 1024-pixel clip is sampled every 5 pixels. */
export const MAX_GRID_SIDE = 256;

/** Pixel positions along one side: 0, step, 2 step, ... and always the last pixel. */
export function gridLine(pixels, maxSide = MAX_GRID_SIDE) {
  const step = Math.max(1, Math.ceil((pixels - 1) / (maxSide - 1)));
  const line = [];
  for (let p = 0; p < pixels - 1; p += step) line.push(p);
  line.push(pixels - 1);
  return { line, step };
}

/**
 * A grid over a width x height image: `pixels` holds each vertex's pixel (u, v, 0) (v downwards), `indices` two
 * triangles a cell, wound counter-clockwise as seen from the camera. `step` is the grid's spacing in pixels.
 */
export function gridMesh(width, height, maxSide = MAX_GRID_SIDE) {
  const columns = gridLine(width, maxSide);
  const rows = gridLine(height, maxSide);
  const nu = columns.line.length;
  const nv = rows.line.length;
  const pixels = new Float32Array(nu * nv * 3);
  let k = 0;
  for (const v of rows.line) {
    for (const u of columns.line) {
      pixels[k++] = u;
      pixels[k++] = v;
      pixels[k++] = 0;
    }
  }
  const cells = (nu - 1) * (nv - 1);
  const indices = nu * nv > 65536 ? new Uint32Array(cells * 6) : new Uint16Array(cells * 6);
  k = 0;
  for (let r = 0; r < nv - 1; r++) {
    for (let c = 0; c < nu - 1; c++) {
      const topLeft = r * nu + c;
      const bottomLeft = topLeft + nu;
      // v grows downwards, so (top-left, bottom-left, top-right) turns counter-clockwise on the screen.
      indices[k++] = topLeft;
      indices[k++] = bottomLeft;
      indices[k++] = topLeft + 1;
      indices[k++] = topLeft + 1;
      indices[k++] = bottomLeft;
      indices[k++] = bottomLeft + 1;
    }
  }
  return { pixels, indices, columns: nu, rows: nv, step: Math.max(columns.step, rows.step) };
}

/**
 * Where the colour and the depth of pixel (u, v) lie in the texture of a W x 2H frame uploaded unflipped (its first
 * row at t = 0): texture coordinates = (u, v) * scale + offset, to the centre of the texel. Colour fills rows
 * 0..H-1, depth rows H..2H-1.
 */
export function frameLayout(width, height) {
  const scale = [1 / width, 1 / (2 * height)];
  return {
    scale,
    colourOffset: [0.5 * scale[0], 0.5 * scale[1]],
    depthOffset: [0.5 * scale[0], 0.5 + 0.5 * scale[1]],
    depthRow: height, // the depth image's first row in the frame
  };
}

/**
 * The point the view orbits: the middle of the performer's bounds, or mid-depth ahead when they are empty. The scene
 * is the recording camera's space (x right, y up) with its forward z turned to -z, as the vertex shader places it.
 */
export function orbitTarget(metadata) {
  const b = metadata.bounds;
  const empty = !b || (b.min.x === b.max.x && b.min.y === b.max.y && b.min.z === b.max.z);
  if (empty) return [0, 0, -(metadata.depthRange.near + metadata.depthRange.far) / 2];
  return [(b.min.x + b.max.x) / 2, (b.min.y + b.max.y) / 2, -(b.min.z + b.max.z) / 2];
}
