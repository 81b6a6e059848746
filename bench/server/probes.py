#!/usr/bin/env python3
"""Attacker's probes against a running lumora-server on loopback, each bounded in count and time.

    probes.py BASE_URL SERVER_PID [ANALYTICS_BATCHES_PER_MINUTE, default 120]

upload memory: 16 concurrent uploads of a 68-byte PNG whose header claims 6300 x 6300, three rounds; the
server's peak resident memory (VmHWM) must stay under 400 MB and no upload may be accepted.
jpeg memory:   the same with a real progressive JPEG of 6324 x 6324 (made by ImageMagick's convert; skipped,
saying so, without it); the peak must stay under 400 MB and every upload be refused.
guess burst:   100 concurrent wrong passwords for one account; no more than 10 may get an answer other
than the lock (429).
intake flood:  small analytics batches sent back to back from 8 connections for 3 s (at most 3,000); at most
the per-address limit of a minute may be accepted, some must be, the rest refused (429). The server must not
have taken analytics from this address in the minute before, so that the flood lies within one window.
Exit code 0 when all hold.
"""
import http.client
import json
import os
import shutil
import struct
import subprocess
import sys
import tempfile
import threading
import time
import uuid
import zlib
from urllib.parse import urlencode, urlparse

BASE = urlparse(sys.argv[1])
PID = int(sys.argv[2])
BATCH_LIMIT = int(sys.argv[3]) if len(sys.argv) > 3 else 120
MEMORY_LIMIT_MB = 400
GUESS_LIMIT = 10


def request(method, path, body=b"", headers=None, cookie=None):
    connection = http.client.HTTPConnection(BASE.hostname, BASE.port, timeout=60)
    headers = dict(headers or {})
    if cookie:
        headers["Cookie"] = cookie
    connection.request(method, path, body=body, headers=headers)
    response = connection.getresponse()
    data = response.read()
    set_cookie = response.getheader("Set-Cookie") or ""
    connection.close()
    return response.status, data, set_cookie.split(";")[0]


def form(method, path, fields, cookie=None):
    return request(method, path, urlencode(fields).encode(), {"Content-Type": "application/x-www-form-urlencoded"}, cookie)


def memory_mb(field):
    with open(f"/proc/{PID}/status") as status:
        for line in status:
            if line.startswith(field + ":"):
                return int(line.split()[1]) / 1024
    raise RuntimeError(field)


def huge_png(width, height):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
    header = struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(b"\0" * 16, 9)) + chunk(b"IEND", b"")


def sign_up():
    email = f"probe-{uuid.uuid4().hex}@probe.lumora.app"
    status, data, cookie = form("POST", "/user_signUp", {"email": email, "password": "probe-pass", "fullName": "Probe", "invitedBy": ""})
    assert status == 200, data
    return json.loads(data)["_id"], email, cookie


def concurrently(count, work):
    results = [None] * count
    def run(i):
        results[i] = work(i)
    threads = [threading.Thread(target=run, args=(i,)) for i in range(count)]
    for thread in threads:
        thread.start()
    for thread in threads:
        thread.join()
    return results


def upload_burst(picture):
    """Three rounds of 16 concurrent profile-picture uploads of the picture: (answers, resident MB before, peak MB)."""
    user_id, _, cookie = sign_up()
    boundary = "probe" + uuid.uuid4().hex
    body = (f"--{boundary}\r\nContent-Disposition: form-data; name=\"userID\"\r\n\r\n{user_id}\r\n"
            f"--{boundary}\r\nContent-Disposition: form-data; name=\"uploadPicture\"; filename=\"uploadPicture.dat\"\r\n"
            f"Content-Type: application/octet-stream\r\n\r\n").encode() + picture + f"\r\n--{boundary}--\r\n".encode()
    before = memory_mb("VmRSS")
    answers = []
    for _ in range(3):
        answers += concurrently(16, lambda i: request("POST", "/upload_profile_picture", body,
                                                      {"Content-Type": f"multipart/form-data; boundary={boundary}"}, cookie)[:2])
    return answers, before, memory_mb("VmHWM")


def probe_upload_memory():
    picture = huge_png(6300, 6300)
    answers, before, peak = upload_burst(picture)
    statuses = [status for status, _ in answers]
    print(f"upload memory: {len(picture)}-byte PNG claiming 6300x6300, 3 x 16 concurrent uploads, "
          f"answers {sorted(set(statuses))}; resident {before:.0f} MB before, peak {peak:.0f} MB (limit {MEMORY_LIMIT_MB})")
    return peak < MEMORY_LIMIT_MB and 200 not in statuses


def probe_jpeg_memory():
    if shutil.which("convert") is None:
        print("jpeg memory: skipped, ImageMagick's convert is not installed (apt-get install imagemagick)")
        return True
    with tempfile.TemporaryDirectory() as folder:
        path = os.path.join(folder, "bomb.jpg")
        subprocess.run(["convert", "-size", "6324x6324", "gradient:red-blue", "-interlace", "JPEG", "-quality", "85", path], check=True)
        with open(path, "rb") as file:
            picture = file.read()
    answers, before, peak = upload_burst(picture)
    errors = sorted({json.loads(body).get("error", "") for _, body in answers})
    print(f"jpeg memory: {len(picture) // 1024} KB progressive JPEG of 6324x6324, 3 x 16 concurrent uploads, "
          f"answers {sorted({status for status, _ in answers})} {errors}; resident {before:.0f} MB before, "
          f"peak {peak:.0f} MB (limit {MEMORY_LIMIT_MB})")
    return peak < MEMORY_LIMIT_MB and all(status == 400 for status, _ in answers)


def probe_guess_burst():
    _, email, _ = sign_up()
    statuses = concurrently(100, lambda i: form("POST", "/user_signIn", {"username": email, "password": f"guess-{i}"})[0])
    judged = sum(1 for s in statuses if s != 429)
    print(f"guess burst: 100 concurrent wrong passwords, {judged} judged, {100 - judged} locked (limit {GUESS_LIMIT})")
    return judged <= GUESS_LIMIT


def probe_intake_flood():
    event = {"name": "Flood", "parameters": {"pad": "x" * 180}, "clientId": "probe"}
    batch = json.dumps([event] * 10).encode()
    counts = {"accepted": 0, "refused": 0, "other": 0}
    lock = threading.Lock()
    started = time.monotonic()
    sent = [0]
    def flood(_):
        while time.monotonic() - started < 3:
            with lock:
                if sent[0] >= 3000:
                    return
                sent[0] += 1
            status = request("POST", "/analytics/events", batch, {"Content-Type": "application/json"})[0]
            with lock:
                counts["accepted" if status == 200 else "refused" if status == 429 else "other"] += 1
    concurrently(8, flood)
    print(f"intake flood: {sum(counts.values())} batches of {len(batch)} bytes from 8 connections in 3 s: "
          f"{counts['accepted']} accepted (limit {BATCH_LIMIT}), {counts['refused']} refused, {counts['other']} other")
    return 0 < counts["accepted"] <= BATCH_LIMIT and counts["refused"] > 0 and counts["other"] == 0


results = [probe_intake_flood(), probe_upload_memory(), probe_jpeg_memory(), probe_guess_burst()]
print("PASS" if all(results) else "FAIL")
sys.exit(0 if all(results) else 1)
