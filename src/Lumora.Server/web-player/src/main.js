// The web avatar page's player: finds the page's player element, loads the avatar's clip and plays it in 3D.
import { ClipError, chooseRendition, depthDecoding, intrinsicsFor, renditionUrl, renditions } from './clip.js';
import { ClipView } from './clip-view.js';

const messages = {
  loading: 'Loading the avatar…',
  buffering: 'Loading…',
  noWebGl: 'This browser cannot show the avatar in 3D (it has no WebGL2). Open it in the Lumora app instead.',
  unplayable: "The avatar's clip cannot be played in this browser. Open it in the Lumora app instead.",
  unavailable: "The avatar's clip could not be loaded. Try again later, or open it in the Lumora app.",
  tapToPlay: 'Tap Play to watch the avatar.',
};

/** Marked on the page's performance timeline when the first frame of the clip has been drawn. */
export const FIRST_FRAME_MARK = 'lumora-first-frame';

/** A stall shorter than this (a looping clip's seam, a brief hiccup of the network) passes without a message. */
const BUFFERING_NOTICE_MS = 600;

function hasWebGl2() {
  try {
    return document.createElement('canvas').getContext('webgl2') !== null;
  } catch {
    return false;
  }
}

class PlayerPage {
  constructor(root) {
    this.root = root;
    this.stage = root.querySelector('.stage');
    this.status = root.querySelector('.status');
    this.controls = root.querySelector('.controls');
    this.playButton = root.querySelector('.play');
    this.soundButton = root.querySelector('.sound');
  }

  say(text, state) {
    this.status.textContent = text;
    this.status.hidden = text === '';
    this.root.dataset.state = state;
  }

  async start() {
    if (!hasWebGl2()) {
      this.say(messages.noWebGl, 'unsupported');
      return;
    }
    this.say(messages.loading, 'loading');
    const metadataUrl = new URL(this.root.dataset.metadata, document.baseURI).href;
    let metadata;
    try {
      const answer = await fetch(metadataUrl, { credentials: 'omit' });
      if (!answer.ok) throw new Error(`metadata answered ${answer.status}`);
      metadata = await answer.json();
    } catch (failure) {
      console.warn('Lumora player: the metadata could not be loaded:', failure.message);
      this.say(messages.unavailable, 'failed');
      return;
    }
    try {
      this.play(metadataUrl, metadata);
    } catch (failure) {
      if (!(failure instanceof ClipError)) throw failure;
      console.warn('Lumora player:', failure.message);
      this.say(messages.unplayable, 'failed');
    }
  }

  play(metadataUrl, metadata) {
    const decoding = depthDecoding(metadata);
    const neededPixels = this.stage.clientHeight * (window.devicePixelRatio || 1);
    const rendition = chooseRendition(renditions(metadata), neededPixels);
    const clip = { width: rendition.width, height: rendition.height, intrinsics: intrinsicsFor(metadata, rendition), decoding, metadata };

    const video = document.createElement('video');
    video.muted = true;
    video.loop = true;
    video.playsInline = true;
    video.preload = 'auto';
    video.hidden = true; // drawn through the canvas; kept in the page so its state can be inspected
    video.src = renditionUrl(metadataUrl, rendition.file);
    this.video = video;
    video.addEventListener('error', () => this.say(messages.unplayable, 'failed'));
    video.addEventListener('waiting', () => this.stalled());
    video.addEventListener('playing', () => this.resumed());
    video.addEventListener('play', () => this.showPlaying(true));
    video.addEventListener('pause', () => {
      this.cancelBufferingNotice();
      this.showPlaying(false);
    });

    this.root.append(video);
    this.view = new ClipView(this.stage, video, clip, () => {
      performance.mark(FIRST_FRAME_MARK);
      this.root.classList.add('has-frame');
      this.controls.hidden = false;
      // A start the browser refused keeps asking for the tap until the clip plays.
      if (this.root.dataset.state !== 'paused') this.say('', 'playing');
    });
    this.setUpControls(Boolean(metadata.audio));
    video.play().catch((failure) => this.refused(failure));
  }

  stalled() {
    if (!this.view?.frameShown || this.bufferingNotice) return;
    this.bufferingNotice = setTimeout(() => {
      this.bufferingNotice = null;
      this.say(messages.buffering, 'buffering');
    }, BUFFERING_NOTICE_MS);
  }

  resumed() {
    this.cancelBufferingNotice();
    if (this.view?.frameShown) this.say('', 'playing');
  }

  cancelBufferingNotice() {
    clearTimeout(this.bufferingNotice);
    this.bufferingNotice = null;
  }

  /** A browser that starts no video by itself (even muted) leaves the start to the viewer's tap on Play. */
  refused(failure) {
    if (failure.name !== 'NotAllowedError') return;
    this.controls.hidden = false;
    this.showPlaying(false);
    this.say(messages.tapToPlay, 'paused');
  }

  setUpControls(hasSound) {
    this.playButton.addEventListener('click', () => {
      if (this.video.paused) this.video.play().catch((failure) => console.warn('Lumora player: playback did not start:', failure.message));
      else this.video.pause();
      if (!this.view.frameShown) this.say(messages.loading, 'loading');
      this.showPlaying(!this.video.paused);
    });
    this.soundButton.hidden = !hasSound;
    if (!hasSound) return;
    this.soundButton.addEventListener('click', (event) => {
      event.stopPropagation();
      this.setMuted(!this.video.muted);
    });
    // Browsers let a page play sound only after the viewer has touched it: the first tap turns the sound on.
    this.stage.addEventListener('pointerup', () => this.setMuted(false), { once: true });
  }

  setMuted(muted) {
    this.video.muted = muted;
    this.soundButton.textContent = muted ? 'Sound on' : 'Sound off';
    this.soundButton.setAttribute('aria-pressed', String(!muted));
  }

  showPlaying(playing) {
    this.playButton.textContent = playing ? 'Pause' : 'Play';
    this.playButton.setAttribute('aria-label', playing ? 'Pause the avatar' : 'Play the avatar');
  }
}

const root = document.getElementById('player');
if (root) new PlayerPage(root).start();
