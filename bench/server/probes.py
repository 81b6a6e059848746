#!/usr/bin/env python3
"""Attacker's probes against a running lumora-server on loopback, each bounded in count and time.

    probes.py BASE_URL SERVER_PID

upload memory: 16 concurrent uploads of a 74-byte PNG whose header claims 6300 x 6300, three rounds; the
server's peak resident memory (VmHWM) must stay under 400 MB.
guess burst:   100 concurrent wrong passwords for one account; no more than 10 may get an answer other
than the lock (429).
intake flood:  small analytics batches sent back to back from 8 connections for 3 s (at most 3,000); batches
past the per-address limit must be refused (429).
Exit code 0 when all three hold.
"""
import http.client
import json
import struct
import sys
import threading
import time
import uuid
import zlib
from urllib.parse import urlencode, urlparse

BASE = urlparse(sys.argv[1])
PID = int(sys.argv[2])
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


def probe_upload_memory():
    user_id, _, cookie = sign_up()
    picture = huge_png(6300, 6300)
    boundary = "probe" + uuid.uuid4().hex
    body = (f"--{boundary}\r\nContent-Disposition: form-data; name=\"userID\"\r\n\r\n{user_id}\r\n"
            f"--{boundary}\r\nContent-Disposition: form-data; name=\"uploadPicture\"; filename=\"uploadPicture.dat\"\r\n"
            f"Content-Type: application/octet-stream\r\n\r\n").encode() + picture + f"\r\n--{boundary}--\r\n".encode()
    before = memory_mb("VmRSS")
    statuses = []
    for _ in range(3):
        statuses += concurrently(16, lambda i: request("POST", "/upload_profile_picture", body,
                                                       {"Content-Type": f"multipart/form-data; boundary={boundary}"}, cookie)[0])
    peak = memory_mb("VmHWM")
    print(f"upload memory: {len(picture)}-byte PNG claiming 6300x6300, 3 x 16 concurrent uploads, "
          f"answers {sorted(set(statuses))}; resident {before:.0f} MB before, peak {peak:.0f} MB (limit {MEMORY_LIMIT_MB})")
    return peak < MEMORY_LIMIT_MB and 200 not in statuses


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
    def flood(_):
        while time.monotonic() - started < 3 and sum(counts.values()) < 3000:
            status = request("POST", "/analytics/events", batch, {"Content-Type": "application/json"})[0]
            with lock:
                counts["accepted" if status == 200 else "refused" if status == 429 else "other"] += 1
    concurrently(8, flood)
    print(f"intake flood: {sum(counts.values())} batches of {len(batch)} bytes from 8 connections in 3 s: "
          f"{counts['accepted']} accepted, {counts['refused']} refused, {counts['other']} other")
    return counts["refused"] > 0 and counts["other"] == 0


results = [probe_upload_memory(), probe_guess_burst(), probe_intake_flood()]
print("PASS" if all(results) else "FAIL")
sys.exit(0 if all(results) else 1)
