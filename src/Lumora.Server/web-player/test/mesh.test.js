/*
 * Checks the numbers that mesh.js computes for drawing a frame: the pixels on a grid line, the
 * vertices and triangles built on such lines, the texture coordinates of colour and depth, and the
 * point to orbit. Each test feeds literal input to one function and compares the result with
 * values worked out by hand, so the tests share no state and need no order.
 */
import assert from 'node:assert/strict';
import { describe, it } from 'node:test';
import { frameLayout, gridLine, gridMesh, orbitTarget } from '../src/mesh.js';

describe('grid line', () => {
  it('starts at the first pixel, ends at the last and keeps within the side limit', () => {
    // The steps equal the gaps between pixels divided by the gaps allowed, rounded up: 257 pixels
    // have 256 gaps and 256 entries allow 255, so the step is 2 and 129 entries remain.
    const cases = [
      // pixels, max side, step, count
      [2, 256, 1, 2],
      [256, 256, 1, 256],
      [257, 256, 2, 129],
      [512, 256, 3, 172],
      [1024, 256, 5, 206],
      [1024, 128, 9, 115],
      [17, 4, 6, 4],
    ];
    for (const [pixels, maxSide, step, count] of cases) {
      const { line, step: s } = gridLine(pixels, maxSide);
      const label = `${pixels} px, at most ${maxSide}`;
      assert.equal(s, step, label);
      assert.equal(line.length, count, label);
      assert.equal(line[0], 0, label);
      assert.equal(line.at(-1), pixels - 1, label);
      assert.ok(line.length <= maxSide, label);
      // Gaps may be shorter than the step because the line must end on the last pixel: 17 pixels
      // leave 16 to cover in three gaps, which cannot all be 6.
      for (let i = 1; i < line.length; i++) assert.ok(line[i] > line[i - 1] && line[i] - line[i - 1] <= step, label);
    }
  });
});

describe('grid mesh', () => {
  it('puts each vertex on its pixel and joins neighbours into two triangles a cell', () => {
    const mesh = gridMesh(5, 3, 256);
    assert.equal(mesh.columns, 5);
    assert.equal(mesh.rows, 3);
    assert.deepEqual([...mesh.pixels.slice(0, 6)], [0, 0, 0, 1, 0, 0]);
    assert.deepEqual([...mesh.pixels.slice(-3)], [4, 2, 0]);
    assert.equal(mesh.indices.length, 4 * 2 * 6);
    // Vertices run row by row, so with 5 columns vertex 5 lies right below vertex 0; both
    // triangles share the edge from 1 to 5.
    assert.deepEqual([...mesh.indices.slice(0, 6)], [0, 5, 1, 1, 5, 6]);
  });

  it('winds every triangle counter-clockwise on the screen (v grows downwards)', () => {
    const mesh = gridMesh(9, 7, 4);
    const at = (i) => [mesh.pixels[i * 3], -mesh.pixels[i * 3 + 1]];
    for (let t = 0; t < mesh.indices.length; t += 3) {
      const [a, b, c] = [0, 1, 2].map((k) => at(mesh.indices[t + k]));
      // Twice the signed area, positive for counter-clockwise corners once v is negated: (0, 0),
      // (0, -1), (1, 0) gives 0 * 0 - (-1) * 1 = 1.
      const area = (b[0] - a[0]) * (c[1] - a[1]) - (b[1] - a[1]) * (c[0] - a[0]);
      assert.ok(area > 0, `triangle ${t / 3}`);
    }
  });

  it('uses 32-bit indices only past 65536 vertices', () => {
    // 256 x 256 is the boundary: 65536 vertices, whose highest index 65535 still fits 16 bits.
    // Without a side the function's default applies; side 512 gives step 3 and 342 x 342 = 116964
    // vertices.
    const cases = [
      [256, 256, Uint16Array],
      [1024, 1024, Uint16Array], // 206 x 206 vertices
      [1024, 1024, Uint32Array, 512],
    ];
    for (const [w, h, type, side] of cases) {
      const mesh = gridMesh(w, h, side);
      assert.ok(mesh.indices instanceof type, `${w} x ${h}, side ${side}`);
      const vertices = mesh.pixels.length / 3;
      assert.ok(mesh.indices.every((i) => i < vertices));
    }
  });
});

describe('frame layout', () => {
  it('finds colour and depth of a pixel at texel centres in the two halves of the frame texture', () => {
    const layout = frameLayout(4, 4);
    const at = (u, v, offset) => [u * layout.scale[0] + offset[0], v * layout.scale[1] + offset[1]];
    const cases = [
      // pixel, colour, depth (an 8-row texture: texel row r has its centre at (r + 0.5) / 8)
      [[0, 0], [0.125, 0.0625], [0.125, 0.5625]],
      [[3, 3], [0.875, 0.4375], [0.875, 0.9375]],
      [[1, 2], [0.375, 0.3125], [0.375, 0.8125]],
    ];
    for (const [[u, v], colour, depth] of cases) {
      assert.deepEqual(at(u, v, layout.colourOffset), colour, `colour of (${u}, ${v})`);
      assert.deepEqual(at(u, v, layout.depthOffset), depth, `depth of (${u}, ${v})`);
    }
    assert.equal(layout.depthRow, 4);
  });
});

describe('orbit target', () => {
  it('is the middle of the performer, or mid-depth straight ahead without one', () => {
    const depthRange = { near: 2, far: 4 };
    const bounds = { min: { x: -1, y: -1, z: 2.5 }, max: { x: 0.5, y: 1, z: 3.5 } };
    assert.deepEqual(orbitTarget({ depthRange, bounds }), [-0.25, 0, -3]);
    // Bounds of zero size mean no performer, so the depth is (2 + 4) / 2 = 3, negated because
    // ahead is -z.
    const none = { min: { x: 0, y: 0, z: 0 }, max: { x: 0, y: 0, z: 0 } };
    assert.deepEqual(orbitTarget({ depthRange, bounds: none }), [0, 0, -3]);
  });
});
