#!/usr/bin/env python3
"""A steady mixed load through the proxy for the fault test: list reads, sign-ups, favourites and follows.

Each worker thread keeps one connection (reopened after a failure) and one signed-up user at a time. A request
that fails on the way (connection refused or reset, a time-out, 502/503/504 from the proxy) is retried with
back-off; the answers that acknowledge a write are recorded, and at the end every acknowledged account,
favourite and follow is looked up in the database (through psql). Bounded by --seconds and --max-requests.

  fault_client.py --url http://127.0.0.1:18080 --seconds 40 --database lumora_cluster
"""
import argparse
import http.client
import json
import random
import subprocess
import sys
import threading
import time
import urllib.parse
import uuid

RETRYABLE = {502, 503, 504}
BACKOFF = [0.1, 0.2, 0.4, 0.8, 1.6]


class Tally:
    def __init__(self):
        self.lock = threading.Lock()
        self.served = 0          # answered on the first attempt
        self.retried = 0         # answered after one or more retries
        self.failed = 0          # no answer after every retry
        self.refused = 0         # an answer that was an error of the application (4xx other than the expected)
        self.attempts_failed = 0
        self.users = {}          # user id -> e-mail
        self.favourites = set()  # (user id, avatar id)
        self.follows = set()     # (user id, channel id)
        self.failures = []       # (seconds since start, what, why)
        self.retry_seconds = {}  # whole second since start -> failed attempts that were retried


class Worker(threading.Thread):
    def __init__(self, url, tally, deadline, budget, avatars, channels, started, seed):
        super().__init__(daemon=True)
        parts = urllib.parse.urlsplit(url)
        self.host, self.port = parts.hostname, parts.port
        self.tally, self.deadline, self.budget = tally, deadline, budget
        self.avatars, self.channels, self.started = avatars, channels, started
        self.random = random.Random(seed)
        self.connection = None
        self.cookie = None
        self.user = None
        self.unfollowed = []

    def request(self, method, path, fields=None):
        """(status, body) after retries, or None when every attempt failed."""
        body = urllib.parse.urlencode(fields) if fields is not None else None
        headers = {"Content-Type": "application/x-www-form-urlencoded"} if body is not None else {}
        if self.cookie:
            headers["Cookie"] = self.cookie
        why = ""
        for attempt in range(len(BACKOFF) + 1):
            if attempt:
                second = int(time.monotonic() - self.started)
                with self.tally.lock:
                    self.tally.attempts_failed += 1
                    self.tally.retry_seconds[second] = self.tally.retry_seconds.get(second, 0) + 1
                time.sleep(BACKOFF[attempt - 1])
            try:
                if self.connection is None:
                    self.connection = http.client.HTTPConnection(self.host, self.port, timeout=10)
                self.connection.request(method, path, body=body, headers=headers)
                response = self.connection.getresponse()
                data = response.read()
                for name, value in response.getheaders():
                    if name.lower() == "set-cookie" and value.startswith("lumora_session="):
                        self.cookie = value.split(";", 1)[0]
                if response.status in RETRYABLE:
                    why = f"HTTP {response.status}"
                    self.connection.close()
                    self.connection = None
                    continue
                with self.tally.lock:
                    if attempt:
                        self.tally.retried += 1
                    else:
                        self.tally.served += 1
                return response.status, data
            except (OSError, http.client.HTTPException) as failure:
                why = f"{type(failure).__name__}: {failure}"
                if self.connection is not None:
                    self.connection.close()
                self.connection = None
        with self.tally.lock:
            self.tally.failed += 1
            self.tally.failures.append((round(time.monotonic() - self.started, 1), f"{method} {path}", why))
        return None

    def refused(self, what, status, data):
        with self.tally.lock:
            self.tally.refused += 1
            self.tally.failures.append((round(time.monotonic() - self.started, 1), what, f"HTTP {status} {data[:120]!r}"))

    def sign_up(self):
        email = f"load-{uuid.uuid4().hex[:16]}@load.lumora.app"
        self.cookie = None
        answer = self.request("POST", "/user_signUp", {"email": email, "password": "load-pass-1", "fullName": "Load", "invitedBy": "5f0c8a4b2e1d3c4b5a697887"})
        if answer is None:
            return
        status, data = answer
        if status == 409:
            # A lost answer to an attempt that did create the account: sign in to it.
            answer = self.request("POST", "/user_signIn", {"username": email, "password": "load-pass-1"})
            if answer is None:
                return
            status, data = answer
        if status != 200:
            self.refused("sign-up", status, data)
            return
        self.user = json.loads(data)["_id"]
        self.unfollowed = list(self.channels)
        self.random.shuffle(self.unfollowed)
        with self.tally.lock:
            self.tally.users[self.user] = email

    def favourite(self):
        avatar = self.random.choice(self.avatars)
        answer = self.request("POST", "/add_to_favourite", {"avatarID": avatar, "userID": self.user, "flag": "true"})
        if answer is not None and answer[0] == 200:
            with self.tally.lock:
                self.tally.favourites.add((self.user, avatar))
        elif answer is not None:
            self.refused("favourite", *answer)

    def follow(self):
        if not self.unfollowed:
            self.sign_up()
            return
        channel = self.unfollowed.pop()
        answer = self.request("POST", "/follow_channel", {"userID": self.user, "channelID": channel, "flag": "true"})
        # 409 "already following" answers a retry whose first attempt was applied: the follow is in.
        if answer is not None and answer[0] in (200, 409):
            with self.tally.lock:
                self.tally.follows.add((self.user, channel))
        elif answer is not None:
            self.refused("follow", *answer)

    def run(self):
        for _ in range(self.budget):
            if time.monotonic() >= self.deadline:
                break
            if self.user is None:
                self.sign_up()
                continue
            roll = self.random.random()
            if roll < 0.5:
                answer = self.request("GET", "/media/listallavatar")
                if answer is not None and answer[0] != 200:
                    self.refused("list", *answer)
            elif roll < 0.75:
                self.favourite()
            else:
                self.follow()
            time.sleep(self.random.uniform(0.0, 0.02))


def ids(url, path, key):
    parts = urllib.parse.urlsplit(url)
    connection = http.client.HTTPConnection(parts.hostname, parts.port, timeout=10)
    connection.request("GET", path)
    answer = json.loads(connection.getresponse().read())
    connection.close()
    items = answer[key] if key else answer
    return [item["_id"] for item in items]


def stored(database, query):
    out = subprocess.run(["psql", "-qXAt", "-F", " ", "-d", database, "-c", query], check=True, capture_output=True, text=True).stdout
    return {tuple(line.split(" ")) for line in out.splitlines() if line}


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--url", required=True)
    parser.add_argument("--seconds", type=float, default=40)
    parser.add_argument("--workers", type=int, default=16)
    parser.add_argument("--max-requests", type=int, default=20000, help="per worker")
    parser.add_argument("--database", required=True)
    args = parser.parse_args()

    avatars = ids(args.url, "/media/listallavatar", "avatarList")
    channels = ids(args.url, "/fetch_channel_details", None)
    tally = Tally()
    started = time.monotonic()
    deadline = started + args.seconds
    workers = [Worker(args.url, tally, deadline, args.max_requests, avatars, channels, started, seed) for seed in range(args.workers)]
    for worker in workers:
        worker.start()
    for worker in workers:
        worker.join(args.seconds + 60)

    users = {row[0] for row in stored(args.database, 'SELECT "Id" FROM users')}
    favourites = stored(args.database, 'SELECT "UserId", "AvatarId" FROM favourite_avatars')
    follows = stored(args.database, 'SELECT "UserId", "ChannelId" FROM channel_follows')
    lost = {
        "accounts": sorted(set(tally.users) - users),
        "favourites": sorted(tally.favourites - favourites),
        "follows": sorted(tally.follows - follows),
    }
    report = {
        "seconds": round(time.monotonic() - started, 1),
        "requests": tally.served + tally.retried + tally.failed,
        "served_first_try": tally.served,
        "served_after_retry": tally.retried,
        "failed_after_retries": tally.failed,
        "refused_by_application": tally.refused,
        "failed_attempts_retried": tally.attempts_failed,
        "failed_attempts_by_second": {str(k): v for k, v in sorted(tally.retry_seconds.items())},
        "acknowledged": {"accounts": len(tally.users), "favourites": len(tally.favourites), "follows": len(tally.follows)},
        "acknowledged_but_missing": {k: len(v) for k, v in lost.items()},
        "failures": tally.failures[:20],
    }
    print(json.dumps(report, indent=2))
    return 1 if any(lost.values()) else 0


if __name__ == "__main__":
    sys.exit(main())
