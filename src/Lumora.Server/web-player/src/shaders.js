// GLSL 3 shaders of the clip mesh. Each video frame is W x 2H, colour over depth, uploaded as it is (first row at
// t = 0; flipping it on upload would cost a copy of every frame). Where a pixel's colour and depth lie in the
// texture (frameLayout) and how grey turns into metres (depthDecoding) come in as uniforms.

const common = /* glsl */ `
uniform sampler2D frame;
uniform vec2 size;          // W, H: the colour image in pixels
uniform vec2 uvScale;       // texture coordinates of pixel p: p * uvScale + colourOffset (or depthOffset)
uniform vec2 colourOffset;
uniform vec2 depthOffset;
uniform vec2 levels;        // backgroundBelow, low: grey levels of the depth image (0..255)
uniform vec4 depthLine;     // scale, offset, near, far: z = clamp(offset + scale * grey, near, far)

vec2 colourUv(vec2 p) { return p * uvScale + colourOffset; }
vec2 depthUv(vec2 p) { return p * uvScale + depthOffset; }
float depthOf(float grey) { return clamp(depthLine.y + depthLine.x * grey, depthLine.z, depthLine.w); }
`;

export const vertexShader = /* glsl */ `
${common}
uniform vec4 intrinsics;  // fx, fy, cx, cy
uniform float gridStep;   // pixels between neighbouring vertices
uniform float depthRow;   // the frame row where the depth image begins (H)

out vec2 vPixel;
out float vBackground;
out float vDepth;

// The depth pixel itself, unfiltered: filtering across the silhouette would invent depths between body and background.
float greyAt(vec2 p) {
  vec2 clamped = clamp(p, vec2(0.0), size - 1.0);
  ivec2 texel = ivec2(int(clamped.x), int(depthRow + clamped.y));
  return texelFetch(frame, texel, 0).r * 255.0;
}

void main() {
  vec2 p = position.xy;
  float grey = greyAt(p);
  vBackground = 0.0;
  if (grey < levels.y) {
    // Outside the performer, or a silhouette pixel that compression blended with the black background: the vertex
    // takes its nearest neighbour's surface depth, so that edge cells reach the silhouette, which the fragment
    // shader then cuts at full resolution.
    float nearest = 256.0;
    for (int i = 0; i < 4; i++) {
      vec2 offset = vec2(i == 0 ? gridStep : (i == 1 ? -gridStep : 0.0), i == 2 ? gridStep : (i == 3 ? -gridStep : 0.0));
      float g = greyAt(p + offset);
      if (g >= levels.y) nearest = min(nearest, g);
    }
    if (nearest < 256.0) grey = nearest;
    else if (grey < levels.x) vBackground = 1.0;
  }
  float z = depthOf(grey);
  vec3 point = vec3((p.x - intrinsics.z) * z / intrinsics.x, -(p.y - intrinsics.w) * z / intrinsics.y, -z);
  vPixel = p;
  vDepth = z;
  gl_Position = projectionMatrix * modelViewMatrix * vec4(point, 1.0);
}
`;

export const fragmentShader = /* glsl */ `
${common}
uniform float maxStretch; // metres a fragment may lie off the surface its pixel shows

in vec2 vPixel;
in float vBackground;
in float vDepth;
out vec4 fragColour;

void main() {
  if (vBackground > 0.0) discard;
  vec2 p = clamp(vPixel, vec2(0.0), size - 1.0);
  float grey = texture(frame, depthUv(p)).r * 255.0;
  // Background, or a cell stretched across a jump in depth (an arm before the body, a blended silhouette pixel).
  if (grey < levels.x || abs(depthOf(grey) - vDepth) > maxStretch) discard;
  fragColour = vec4(texture(frame, colourUv(p)).rgb, 1.0);
}
`;
