#!/usr/bin/env python3
"""Writers for the memory soak: threads that sign up, follow and unfollow channels, toggle favourites and rename
themselves, against a lumora-server on loopback, bounded by --seconds and --max-requests.

Each thread tries to sign up a new account for each round of writes, then writes as one of the accounts made so
far (when sign-ups are refused, 429 past the per-address limit, it keeps writing as the ones it has). Accounts
are kept in the --accounts file, so later runs sign in to the last few of them and go on writing. Prints one line of counts per
status.

  soak_writers.py --url http://127.0.0.1:5000 --seconds 60 --threads 12 --accounts accounts.txt
"""
import argparse
import collections
import http.client
import json
import random
import threading
import time
import urllib.parse
import uuid


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--url", required=True)
    parser.add_argument("--seconds", type=float, default=60)
    parser.add_argument("--threads", type=int, default=12)
    parser.add_argument("--max-requests", type=int, default=200000)
    parser.add_argument("--accounts", required=True, help="file of the accounts' e-mails, one a line, read and appended to")
    args = parser.parse_args()
    parts = urllib.parse.urlsplit(args.url)
    deadline = time.monotonic() + args.seconds
    statuses = collections.Counter()
    lock = threading.Lock()
    sent = [0]

    def request(connection, method, path, fields, cookie):
        headers = {"Content-Type": "application/x-www-form-urlencoded"}
        if cookie:
            headers["Cookie"] = cookie
        connection.request(method, path, body=urllib.parse.urlencode(fields), headers=headers)
        response = connection.getresponse()
        body = response.read()
        with lock:
            statuses[response.status] += 1
            sent[0] += 1
        return response.status, body, (response.getheader("Set-Cookie") or "").split(";")[0]

    def catalogue():
        connection = http.client.HTTPConnection(parts.hostname, parts.port, timeout=30)
        connection.request("GET", "/fetch_channel_details")
        channels = [c["_id"] for c in json.loads(connection.getresponse().read())]
        connection.request("GET", "/media/listallavatar")
        avatars = [a["_id"] for a in json.loads(connection.getresponse().read())["avatarList"]]
        connection.close()
        return channels, avatars

    channels, avatars = catalogue()
    try:
        with open(args.accounts) as file:
            # A few of the earlier accounts are enough to write as; signing in to all would take the round.
            known = [line.strip() for line in file if line.strip()][-4 * args.threads:]
    except FileNotFoundError:
        known = []
    store = open(args.accounts, "a")
    accounts = []  # (id, cookie), shared by the threads

    def signed_in(connection, path, fields):
        status, body, cookie = request(connection, "POST", path, fields, None)
        if status == 200:
            with lock:
                accounts.append((json.loads(body)["_id"], cookie))
        return status

    def write(seed):
        rng = random.Random(seed)
        connection = http.client.HTTPConnection(parts.hostname, parts.port, timeout=30)
        while time.monotonic() < deadline and sent[0] < args.max_requests:
            try:
                with lock:
                    earlier = known.pop() if known else None
                if earlier:
                    signed_in(connection, "/user_signIn", {"username": earlier, "password": "soak-pass"})
                    continue
                email = f"soak-{uuid.uuid4().hex}@soak.lumora.app"
                if signed_in(connection, "/user_signUp", {"email": email, "password": "soak-pass", "fullName": "Soak", "invitedBy": ""}) == 200:
                    with lock:
                        store.write(email + "\n")
                        store.flush()
                if not accounts:
                    time.sleep(0.05)
                    continue
                user, cookie = rng.choice(accounts)
                channel, avatar = rng.choice(channels), rng.choice(avatars)
                request(connection, "POST", "/follow_channel", {"userID": user, "channelID": channel, "flag": rng.choice(["true", "false"])}, cookie)
                request(connection, "POST", "/add_to_favourite", {"userID": user, "avatarID": avatar, "flag": rng.choice(["true", "false"])}, cookie)
                request(connection, "POST", "/update_user_account", {"userID": user, "fullName": f"Soak {rng.randrange(1000)}", "password": ""}, cookie)
            except (OSError, http.client.HTTPException):
                with lock:
                    statuses["connection failed"] += 1
                connection.close()
                connection = http.client.HTTPConnection(parts.hostname, parts.port, timeout=30)
        connection.close()

    threads = [threading.Thread(target=write, args=(i,)) for i in range(args.threads)]
    for thread in threads:
        thread.start()
    for thread in threads:
        thread.join()
    store.close()
    print("writers: " + ", ".join(f"{status}: {count}" for status, count in sorted(statuses.items(), key=lambda kv: str(kv[0]))))


main()
