/*
 * Exercises the functions that read a clip's metadata, under Node's built-in test runner and
 * without a browser, video or WebGL. The cases start from one valid metadata object and vary it
 * through copies, so no test depends on what another did or on their order. Accepted input is
 * compared with numbers worked out by hand. Refused input must throw ClipError in particular,
 * because the player page turns only that class into its "unplayable" message and rethrows
 * anything else.
 */
import assert from 'node:assert/strict';
import { describe, it } from 'node:test';
import { ClipError, chooseRendition, depthDecoding, intrinsicsFor, renditionUrl, renditions } from '../src/clip.js';

/**
 * Lists the smaller rendition first on purpose: the ordering test would prove nothing if the input
 * were already sorted.
 */
const metadata = {
  formatVersion: 2,
  width: 1024,
  height: 1024,
  depthRange: { near: 2.2, far: 3.6 },
  intrinsics: { fx: 1280, fy: 1280, cx: 511.5, cy: 511.5 },
  renditions: [
    { file: 'clip.512.mp4', width: 512, height: 512, bitRate: 1200000 },
    { file: 'clip.1024.mp4', width: 1024, height: 1024, bitRate: 2500000 },
  ],
  depthEncoding: { kind: 'luma', backgroundBelow: 16, low: 32, high: 255 },
};

/**
 * The merge is shallow, so a nested object is replaced whole; cases that change one depth level
 * must spread `metadata.depthEncoding` themselves. A key given as undefined still overrides the
 * original.
 */
const with_ = (changes) => ({ ...metadata, ...changes });

describe('depth decoding', () => {
  // Here scale = 1.4 / 223 ≈ 0.00628 metres a level and offset = 2.2 - 32 * scale ≈ 1.999. Grey 16
  // thus gives about 2.0996, which the clamp lifts to 2.2.
  const decoding = depthDecoding(metadata);
  // What the shaders compute from the decoding's numbers.
  const depthOf = (grey) =>
    grey < decoding.backgroundBelow ? null : Math.min(decoding.far, Math.max(decoding.near, decoding.offset + decoding.scale * grey));

  it('maps grey levels to metres as the writer encodes them, and dark pixels to background', () => {
    const cases = [
      [0, null],
      [15, null], // just below backgroundBelow
      [16, 2.2], // not background, clamped up to near
      [32, 2.2],
      [255, 3.6],
      [143.5, 2.9],
    ];
    for (const [grey, depth] of cases) {
      const z = depthOf(grey);
      if (depth === null) assert.equal(z, null, `grey ${grey}`);
      else assert.ok(Math.abs(z - depth) < 1e-9, `grey ${grey}: ${z} instead of ${depth}`);
    }
  });

  it('round-trips the encoding g = low + round((z - near) / (far - near) * (high - low)) within half a level', () => {
    // Rounding to a whole grey level loses at most half a level, 1.4 / 223 / 2 ≈ 0.0031 metres;
    // the extra 1e-9 absorbs floating-point error.
    for (let z = 2.2; z <= 3.6; z += 0.01) {
      const grey = 32 + Math.round(((z - 2.2) / 1.4) * 223);
      assert.ok(Math.abs(depthOf(grey) - z) <= 1.4 / 223 / 2 + 1e-9, `z ${z}`);
    }
  });

  it('refuses metadata whose depth cannot be decoded', () => {
    // Apart from the missing encoding and the wrong kind, each entry breaks one numeric rule: low
    // < high, backgroundBelow <= low, levels within 0..255, numbers rather than numeric strings,
    // near < far, and near > 0.
    const bad = [
      with_({ depthEncoding: undefined }),
      with_({ depthEncoding: { ...metadata.depthEncoding, kind: 'hue' } }),
      with_({ depthEncoding: { ...metadata.depthEncoding, low: 255, high: 32 } }),
      with_({ depthEncoding: { ...metadata.depthEncoding, backgroundBelow: 40 } }),
      with_({ depthEncoding: { ...metadata.depthEncoding, high: 300 } }),
      with_({ depthEncoding: { ...metadata.depthEncoding, low: '32' } }),
      with_({ depthRange: { near: 3, far: 2 } }),
      with_({ depthRange: { near: 0, far: 2 } }),
    ];
    for (const m of bad) assert.throws(() => depthDecoding(m), ClipError, JSON.stringify(m.depthEncoding ?? null));
  });
});

describe('renditions', () => {
  it('lists them largest first', () => {
    assert.deepEqual(renditions(metadata).map((r) => r.width), [1024, 512]);
  });

  it('chooses the smallest that fills the player, else the largest', () => {
    const list = renditions(metadata);
    // At 513 the 512 rendition falls one pixel short, so 1024 stays chosen; at 2000 none is tall
    // enough and the first, largest entry remains.
    const cases = [
      [300, 512],
      [512, 512],
      [513, 1024],
      [1024, 1024],
      [2000, 1024],
    ];
    for (const [needed, height] of cases) assert.equal(chooseRendition(list, needed).height, height, `${needed} px`);
  });

  it('refuses a clip of another format or with unusable renditions', () => {
    const bad = [
      with_({ formatVersion: 1 }),
      with_({ renditions: [] }),
      with_({ renditions: undefined }),
      with_({ renditions: [{ file: '../other/clip.1024.mp4', width: 1024, height: 1024 }] }),
      with_({ renditions: [{ file: 'clip.avi', width: 1024, height: 1024 }] }),
      with_({ renditions: [{ file: 'clip.1024.mp4', width: 0, height: 1024 }] }),
      with_({ renditions: [{ file: 'clip.1024.mp4', width: 1024.5, height: 1024 }] }),
    ];
    for (const m of bad) assert.throws(() => renditions(m), ClipError, JSON.stringify(m.renditions ?? m.formatVersion));
  });
});

describe('rendition address', () => {
  const base = 'https://lumora.example/share/content/clips/abc.json';

  it('is the file beside the metadata', () => {
    assert.equal(renditionUrl(base, 'abc.1024.mp4'), 'https://lumora.example/share/content/clips/abc.1024.mp4');
  });

  it('never leads out of the clip folder or to another server', () => {
    // Each name already fails the plain-name pattern, which admits no slash, backslash, colon,
    // percent sign or leading dot and must end in .mp4, so the throw comes before a URL is built.
    const names = ['../abc.1024.mp4', '%2e%2e/abc.mp4', '%2E%2E%2Fabc.mp4', '/content/clips/x.mp4', 'https://evil.example/x.mp4',
      '//evil.example/x.mp4', 'sub/x.mp4', 'x.mp4?y', 'x.mp4#y', '.hidden.mp4', 'x\\..\\y.mp4', 'javascript:alert(1)//.mp4', ''];
    for (const name of names) assert.throws(() => renditionUrl(base, name), ClipError, name);
  });
});

describe('rendition camera', () => {
  it('scales the intrinsics by the rendition width over the metadata width, keeping the centre on pixel centres', () => {
    const [large, small] = renditions(metadata);
    assert.deepEqual(intrinsicsFor(metadata, large), metadata.intrinsics);
    // Scale is 512 / 1024 = 0.5, and cx = (511.5 + 0.5) * 0.5 - 0.5 = 255.5; plain halving would
    // give 255.75, a quarter pixel off.
    assert.deepEqual(intrinsicsFor(metadata, small), { fx: 640, fy: 640, cx: 255.5, cy: 255.5 });
    const offCentre = with_({ intrinsics: { fx: 1000, fy: 900, cx: 100.5, cy: 700 } });
    assert.deepEqual(intrinsicsFor(offCentre, small), { fx: 500, fy: 450, cx: 50, cy: 349.75 });
  });

  it('refuses metadata without intrinsics', () => {
    assert.throws(() => intrinsicsFor(with_({ intrinsics: undefined }), metadata.renditions[0]), ClipError);
    // A zero focal length is refused as well as a missing one, since the vertex shader divides by
    // fx and fy.
    assert.throws(() => intrinsicsFor(with_({ intrinsics: { fx: 0, fy: 1, cx: 0, cy: 0 } }), metadata.renditions[0]), ClipError);
  });
});
