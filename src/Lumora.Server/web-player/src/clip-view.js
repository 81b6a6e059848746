// The clip as a mesh in WebGL2: the video's frames displaced by their depth, orbited by drag and pinch.
import {
  BufferAttribute, BufferGeometry, DoubleSide, GLSL3, LinearFilter, Mesh, PerspectiveCamera, Scene, ShaderMaterial,
  Vector2, Vector3, Vector4, VideoTexture, WebGLRenderer,
} from 'three';
import { OrbitControls } from 'three/addons/controls/OrbitControls.js';
import { frameLayout, gridMesh, orbitTarget } from './mesh.js';
import { fragmentShader, vertexShader } from './shaders.js';

/** How far the view may orbit away from the recording camera: the clip holds the performer's front only. */
const MAX_AZIMUTH = (45 * Math.PI) / 180;
const MAX_ELEVATION = (30 * Math.PI) / 180;

/** Metres a drawn point may lie off the surface its pixel shows before it counts as a cell stretched across a jump. */
const MAX_STRETCH = 0.08;

export class ClipView {
  /**
   * @param {HTMLElement} container the element the canvas fills
   * @param {HTMLVideoElement} video the playing rendition
   * @param {object} clip { width, height, intrinsics, decoding, metadata } of that rendition
   * @param {() => void} onFirstFrame called once, after the first video frame was drawn
   */
  constructor(container, video, clip, onFirstFrame) {
    this.container = container;
    this.video = video;
    this.onFirstFrame = onFirstFrame;
    this.frameShown = false;
    this.drawnVersion = -1;
    this.needsDraw = true;

    this.renderer = new WebGLRenderer({ antialias: false, alpha: true, powerPreference: 'high-performance' });
    this.renderer.setPixelRatio(Math.min(window.devicePixelRatio || 1, 2));
    this.renderer.setClearColor(0x000000, 0);
    this.canvas = this.renderer.domElement;
    this.canvas.className = 'clip-canvas';
    container.append(this.canvas);

    this.texture = new VideoTexture(video);
    this.texture.minFilter = LinearFilter;
    this.texture.magFilter = LinearFilter;
    this.texture.generateMipmaps = false;
    this.texture.flipY = false;

    const { width, height, intrinsics, decoding } = clip;
    const grid = gridMesh(width, height);
    const layout = frameLayout(width, height);
    const geometry = new BufferGeometry();
    geometry.setAttribute('position', new BufferAttribute(grid.pixels, 3));
    geometry.setIndex(new BufferAttribute(grid.indices, 1));
    const material = new ShaderMaterial({
      glslVersion: GLSL3,
      vertexShader,
      fragmentShader,
      side: DoubleSide,
      uniforms: {
        frame: { value: this.texture },
        size: { value: new Vector2(width, height) },
        uvScale: { value: new Vector2(...layout.scale) },
        colourOffset: { value: new Vector2(...layout.colourOffset) },
        depthOffset: { value: new Vector2(...layout.depthOffset) },
        depthRow: { value: layout.depthRow },
        levels: { value: new Vector2(decoding.backgroundBelow, decoding.low) },
        depthLine: { value: new Vector4(decoding.scale, decoding.offset, decoding.near, decoding.far) },
        intrinsics: { value: new Vector4(intrinsics.fx, intrinsics.fy, intrinsics.cx, intrinsics.cy) },
        gridStep: { value: grid.step },
        maxStretch: { value: MAX_STRETCH },
      },
    });
    const mesh = new Mesh(geometry, material);
    mesh.frustumCulled = false; // its vertices move in the shader
    this.scene = new Scene();
    this.scene.add(mesh);

    // The recording camera's field of view, at the recording camera: the first view is the clip as it was shot.
    const fov = (2 * Math.atan(height / 2 / intrinsics.fy) * 180) / Math.PI;
    this.camera = new PerspectiveCamera(fov, 1, 0.05, 50);
    this.camera.position.set(0, 0, 0);
    const target = new Vector3(...orbitTarget(clip.metadata));
    this.controls = new OrbitControls(this.camera, this.canvas);
    this.controls.target.copy(target);
    this.controls.enableDamping = true;
    this.controls.enablePan = false;
    this.controls.minAzimuthAngle = -MAX_AZIMUTH;
    this.controls.maxAzimuthAngle = MAX_AZIMUTH;
    this.controls.minPolarAngle = Math.PI / 2 - MAX_ELEVATION;
    this.controls.maxPolarAngle = Math.PI / 2 + MAX_ELEVATION;
    const distance = target.length();
    this.controls.minDistance = distance * 0.4;
    this.controls.maxDistance = distance * 2.5;
    // The controls update the camera from their own event handlers too (a dolly at once, a turn over a few frames).
    this.controls.addEventListener('change', () => (this.needsDraw = true));
    this.controls.update();

    this.resize = this.resize.bind(this);
    new ResizeObserver(this.resize).observe(container);
    this.resize();
    this.renderer.setAnimationLoop(() => this.draw());
  }

  resize() {
    const { clientWidth, clientHeight } = this.container;
    if (clientWidth === 0 || clientHeight === 0) return;
    this.renderer.setSize(clientWidth, clientHeight, false);
    this.camera.aspect = clientWidth / clientHeight;
    this.camera.updateProjectionMatrix();
    this.needsDraw = true;
  }

  /** Draws when something changed: a new video frame, the view turned, or the canvas resized. */
  draw() {
    this.controls.update();
    if (!this.needsDraw && this.texture.version === this.drawnVersion) return;
    this.needsDraw = false;
    this.drawnVersion = this.texture.version;
    this.renderer.render(this.scene, this.camera);
    // The texture's version rises with each video frame handed to it; the first drawn with one is the first frame.
    if (!this.frameShown && this.texture.version > 0) {
      this.frameShown = true;
      this.onFirstFrame();
    }
  }
}
